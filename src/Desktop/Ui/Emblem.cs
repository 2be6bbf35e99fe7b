namespace Desktop.Ui;

/// <summary>Small pictures the window draws for goods icons, so that each kind reads at a glance.</summary>
public enum Emblem
{
    None,
    Ball,
    Shoe,
    Shirt,
    Box,
    Bag,
    Bill,
}
