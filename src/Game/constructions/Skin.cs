namespace Game.Constructions;

/// <summary>The kinds of goods whose look can be upgraded: balls, jerseys and sneakers.</summary>
public enum Skin
{
    ball = 0,
    body = 1,
    foot = 2,
}
