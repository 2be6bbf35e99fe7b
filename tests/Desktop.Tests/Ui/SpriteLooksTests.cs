/*
 * Pins what SpriteLooks.StyleOf derives from a sprite's name alone: its outline shape, an optional
 * glyph with or without a strike, and an emblem. Each theory checks one of these aspects, and the
 * rows include names that resemble another case but must not fall into it.
 */
using Desktop.Ui;

namespace Desktop.Tests.Ui;

public sealed class SpriteLooksTests
{
    /// <summary>
    /// A null or empty name still gets a plain rectangle. The capital in "Coin" does not stop it
    /// being a disc, while "icon_basketball" stays a rounded rectangle.
    /// </summary>
    [Theory]
    [InlineData(null, SpriteLook.Rectangle)]
    [InlineData("", SpriteLook.Rectangle)]
    [InlineData("joystick_ring", SpriteLook.Ring)]
    [InlineData("circle_outline", SpriteLook.Ring)]
    [InlineData("joystick_knob", SpriteLook.Disc)]
    [InlineData("Coin", SpriteLook.Disc)]
    [InlineData("round_button", SpriteLook.Disc)]
    [InlineData("panel", SpriteLook.RoundedRectangle)]
    [InlineData("icon_basketball", SpriteLook.RoundedRectangle)]
    public void A_sprite_is_drawn_as_the_shape_its_name_says(string? sprite, SpriteLook look)
    {
        Assert.Equal(look, SpriteLooks.StyleOf(sprite).Look);
    }

    /// <summary>
    /// "office_panel" contains "off" but must get neither glyph nor strike.
    /// </summary>
    [Theory]
    [InlineData("icon_sound_on", "\u266A", false)]
    [InlineData("icon_sound_off", "\u266A", true)]
    [InlineData("icon_coin", "$", false)]
    [InlineData("panel", null, false)]
    [InlineData("office_panel", null, false)]
    public void Sound_and_coin_sprites_carry_a_glyph_and_off_sprites_a_strike(string sprite, string? glyph, bool struck)
    {
        var style = SpriteLooks.StyleOf(sprite);

        Assert.Equal((glyph, struck), (style.Glyph, style.Struck));
    }

    /// <summary>
    /// "icon_basketball_jersey" also contains the ball's name, yet must come out as a shirt;
    /// "ball_panel" is no goods icon and gets no emblem.
    /// </summary>
    [Theory]
    [InlineData("icon_basketball", Emblem.Ball)]
    [InlineData("icon_basketball_jersey", Emblem.Shirt)]
    [InlineData("icon_sneakers", Emblem.Shoe)]
    [InlineData("icon_box", Emblem.Box)]
    [InlineData("icon_trash", Emblem.Bag)]
    [InlineData("icon_money", Emblem.Bill)]
    [InlineData("icon_coin", Emblem.None)]
    [InlineData("ball_panel", Emblem.None)]
    public void Goods_icons_are_drawn_as_their_own_emblems(string sprite, Emblem emblem)
    {
        Assert.Equal(emblem, SpriteLooks.StyleOf(sprite).Emblem);
    }
}
