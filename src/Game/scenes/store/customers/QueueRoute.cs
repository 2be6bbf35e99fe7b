using System.Numerics;

namespace Game.Scenes.Store.Customers;

/// <summary>One cash queue of the route: the desk's fitting id and its spots, front first.</summary>
public sealed record QueueRoute(string Desk, IReadOnlyList<Vector3> Spots);
