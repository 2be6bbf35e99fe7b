namespace Platform.UI;

/// <summary>Small pictures a backend draws in a sprite's place, so that an icon reads at a glance.</summary>
public enum SpriteEmblem
{
    None,
    Ball,
    Shoe,
    Shirt,
    Box,
    Bag,
    Bill,
}
