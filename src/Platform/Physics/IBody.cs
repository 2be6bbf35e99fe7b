namespace Platform.Physics;

/// <summary>
/// A component that moves its object by itself (character body, dynamic body, walk agent): the
/// colliders on its object and beneath it move with it and are not static.
/// </summary>
internal interface IBody
{
}
