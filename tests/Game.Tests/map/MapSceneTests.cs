/*
 * Loads the real map once per test and checks that the names it uses can be resolved: sprite names
 * against the looks registered with the world, and clip ids against the sound controller's table.
 */
using Game.Scenes;
using Game.Scenes.MapParts;
using Game.Shell;
using Platform.Persistence;
using Platform.UI;

namespace Game.Tests.Map;

/// <summary>What the map names is declared as data the window reads.</summary>
public sealed class MapSceneTests
{
    private readonly MapTrip _trip = MapTrip.StartMap(new MemorySettingsStore());

    [Fact]
    public void Every_sprite_the_map_names_has_a_registered_look()
    {
        // Inactive objects are included because the shop windows start closed; OfType drops images
        // without a sprite.
        var sprites = _trip.World.FindAll<UiImage>(includeInactive: true).Select(i => i.Sprite).OfType<string>()
            .Append(MapLayout.GreenButtonSprite).Append(MapLayout.GreyButtonSprite) // the buy button shows one at a time
            .Distinct().ToList();

        // Guards against an empty list, on which Assert.All would pass without checking anything.
        Assert.Contains(MapScene.HomeSprite, sprites);
        Assert.All(sprites, sprite => Assert.True(_trip.World.Ui.TryGetSpriteLook(sprite, out _), $"Sprite '{sprite}' has no look registered with the world."));
    }

    [Fact]
    public void Every_clip_a_gather_plays_is_in_the_clip_table()
    {
        var table = SoundController.instance!.clips;

        Assert.All(new[] { "cpu1", "cpu2", "cpu3", "piop1", "piop2", "piop3" }, id => Assert.Contains(table, c => c.Id == id));
    }
}
