using Game.Core;

namespace Game.Scenes.Store.Goods;

/// <summary>The storage of one bought fitting: the fitting's id (also its save id), its role, the one kind it holds and how many units.</summary>
public sealed record GoodsStationRecord(string Fitting, GoodsRole Role, ItemConfiguration Kind, int Capacity);
