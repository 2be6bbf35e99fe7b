/*
 * Checks which look the UI system gives for a sprite name: the registered one, or one of two
 * fallbacks depending on whether a name was given at all.
 */
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class UiSystemTests : StrictLogTest
{
    [Theory]
    [InlineData(null, SpriteShape.Rectangle)]
    [InlineData("", SpriteShape.Rectangle)]
    [InlineData("never_registered", SpriteShape.RoundedRectangle)]
    [InlineData("background", SpriteShape.Ring)]
    public void A_sprite_looks_as_registered_a_missing_one_plain_and_an_unknown_one_a_panel(string? sprite, SpriteShape shape)
    {
        var world = NewWorld();
        world.Ui.SetSpriteLook("background", new SpriteLook(SpriteShape.Ring, Struck: true));

        Assert.Equal(shape, world.Ui.LookOf(sprite).Shape);
        // Only the registered look is struck, so neither fallback may pick that up.
        Assert.Equal(sprite == "background", world.Ui.LookOf(sprite).Struck);
    }
}
