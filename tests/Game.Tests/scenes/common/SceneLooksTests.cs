/*
 * Walks a loaded store and compares the names and marks found there with the data that draws and
 * sounds them. The constructor gives each test its own world, advanced by one frame. The tests
 * gather names and shapes from its objects and the item catalogue, then check them against the
 * registered looks, the clip table or the limb marks.
 */
using Game.Interactions;
using Game.Scenes.Common;
using Game.Scenes.Store.Customers;
using Game.Scenes.Store.Hud;
using Game.Scenes.Store.Quests;
using Game.Shell;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Scenes.Common;

/// <summary>Every sprite, clip and limb the store names is declared as data the window reads.</summary>
public sealed class SceneLooksTests
{
    private readonly World _world;

    public SceneLooksTests()
    {
        _world = TestStore.Load();
        _world.StepFrames(1);
    }

    [Fact]
    public void Every_sprite_the_store_names_has_a_registered_look()
    {
        // Three sources are joined: the images in the scene, both sprites of the sound manager,
        // since an image holds one sprite at a time, and the item icons. OfType drops the nulls of
        // images without a sprite.
        var sprites = _world.FindAll<UiImage>(includeInactive: true).Select(i => i.Sprite)
            .Concat(_world.FindAll<SoundManager>(includeInactive: true).SelectMany(s => new[] { s.onSprite, s.offSprite }))
            .Concat(ItemCatalogue.Repository.ItemsConfig.Select(kind => kind.Icon))
            .OfType<string>().Distinct().ToList();

        // Assert.All passes on an empty list, so two known sprites are required first to show that
        // the gathering found something.
        Assert.Contains(JoystickLayout.KnobSprite, sprites);
        Assert.Contains(StoreHud.SoundOffSprite, sprites);
        Assert.All(sprites, sprite =>
        {
            Assert.True(SpriteCatalogue.Looks.ContainsKey(sprite), $"Sprite '{sprite}' has no look in the catalogue.");
            Assert.True(_world.Ui.TryGetSpriteLook(sprite, out _), $"Sprite '{sprite}' has no look registered with the world.");
        });
    }

    [Fact]
    public void The_sound_switch_is_struck_through_only_when_off()
    {
        Assert.Equal((false, true), (_world.Ui.LookOf(StoreHud.SoundOnSprite).Struck, _world.Ui.LookOf(StoreHud.SoundOffSprite).Struck));
    }

    [Fact]
    public void Sprites_swapped_to_show_a_state_draw_in_colours_of_their_own()
    {
        var swapped = new[] { QuestsLayout.GreenButtonSprite, QuestsLayout.GreyButtonSprite, QuestsLayout.RowDefaultSprite, QuestsLayout.RowCompletedSprite, QuestsLayout.RowCollectedSprite };
        // A look without a tint counts as white, so two untinted looks, or one untinted and one
        // white, clash here.
        var tints = swapped.Select(sprite => _world.Ui.LookOf(sprite).Tint ?? Rgba.White).ToList();

        Assert.Equal(tints.Count, tints.Distinct().Count());
    }

    [Fact]
    public void Each_kind_of_goods_has_an_emblem_of_its_own()
    {
        var emblems = ItemCatalogue.Repository.ItemsConfig.Select(kind => _world.Ui.LookOf(kind.Icon).Emblem).ToList();

        // None is ruled out separately, since a single kind without an emblem would still pass the
        // distinct count.
        Assert.DoesNotContain(SpriteEmblem.None, emblems);
        Assert.Equal(emblems.Count, emblems.Distinct().Count());
    }

    [Fact]
    public void Every_clip_the_store_plays_has_a_recipe()
    {
        var table = SoundController.instance!.clips;
        var played = ItemCatalogue.Repository.ItemsConfig.Select(kind => kind.IdAudioClip).Append(UIManager.TapClipId);

        Assert.All(played, id => Assert.Contains(table, c => c.Id == id));
        Assert.All(table, clip =>
        {
            var recipe = clip.AudioClip.Recipe;
            Assert.True(recipe is not null && recipe.Layers.Any(l => l.Tones.Count > 0), $"Clip '{clip.Id}' has no recipe to make its sound from.");
        });
    }

    [Fact]
    public void The_players_arms_and_nothing_else_are_marked_as_arms()
    {
        var limbs = _world.FindAll<Shape>(includeInactive: true).Where(s => s.Limb is Limb.LeftArm or Limb.RightArm).ToList();

        // Sorting makes the search order irrelevant, while a second left arm would lengthen the
        // list and fail.
        Assert.Equal(new[] { Limb.LeftArm, Limb.RightArm }, limbs.Select(s => s.Limb).Order());
        Assert.All(limbs, s => Assert.Equal("Player", s.Transform.Root.Owner.Name));
    }

    [Fact]
    public void Each_booth_plays_the_curtain_hung_in_its_rooms_look_and_only_those_are_marked_as_curtains()
    {
        var booths = _world.FindAll<DrassingRoom>(includeInactive: true);
        var curtains = _world.FindAll<Shape>(includeInactive: true).Where(s => s.Limb == Limb.Curtain).ToList();

        Assert.Equal(StoreRoute.BoothOffsets.Length, booths.Count);
        // With equal counts and each door found among the curtains, a curtain mark elsewhere
        // fails, as long as no two booths share a door.
        Assert.Equal(booths.Count, curtains.Count);
        Assert.All(booths, booth =>
        {
            var door = booth.AnimationDoor!;
            Assert.Contains(curtains, c => c.SceneObject == door.SceneObject);
            Assert.Equal("Look", door.Transform.Parent!.Owner.Name);
            // The door hangs under Look, and Look and the booth share a parent, so the curtain
            // belongs to this room and not to a neighbour.
            Assert.Equal(booth.Transform.Parent!.Owner, door.Transform.Parent!.Parent!.Owner);
        });
    }
}
