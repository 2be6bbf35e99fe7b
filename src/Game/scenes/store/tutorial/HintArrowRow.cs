namespace Game.Scenes.Store.Tutorial;

/// <summary>One arrow of the tutorial: its object's name and the fitting whose zone it hangs over (none: over the first money).</summary>
public sealed record HintArrowRow(string Name, string? Fitting);
