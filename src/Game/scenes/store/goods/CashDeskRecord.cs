using Game.Core;

namespace Game.Scenes.Store.Goods;

/// <summary>One cash desk: its fitting, and the kinds of its own checkout and seller zone (each desk keeps its sale in progress).</summary>
public sealed record CashDeskRecord(string Fitting, InteractionId Checkout, InteractionId Seller);
