/*
 * Checks the creature model template against a shared sample look. Two instances of one template
 * must be separate objects, with colours taken from the look. A look with zero height must fail
 * while the template is being made, before anything is instantiated.
 */
using Game.Scenes.Common;
using Game.Tests.Creatures;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Tests.Scenes.Common;

public sealed class CreatureModelTests
{
    /// <summary>
    /// The tests vary this look through with-expressions, which copy it, so the shared value stays
    /// as it is.
    /// </summary>
    private static readonly CreatureLook Look = new(1.7f, Rgba.FromHex("#112233"), Rgba.FromHex("#445566"), Rgba.FromHex("#778899"), Rgba.FromHex("#AABBCC"));

    [Fact]
    public void Each_instance_is_a_fresh_model_under_its_creature_in_the_looks_colours()
    {
        var template = CreatureModel.Template(Look with { Body = Rgba.FromHex("#FF0000") });
        SceneObject first = null!, second = null!;
        // The callback has run by the time Load returns, so both variables are set when the
        // asserts read them.
        TestScene.Load(w =>
        {
            first = w.Instantiate(template, w.CreateObject("First"));
            second = w.Instantiate(template, w.CreateObject("Second"));
        });

        Assert.NotSame(first, second);
        foreach (var model in new[] { first, second })
        {
            Assert.Equal(CreatureModel.ObjectName, model.Name);
            Assert.NotNull(model.GetComponent<AnimationParameters>());
            Assert.Equal(Rgba.FromHex("#FF0000"), model.FindChild("Body")!.RequireComponent<Shape>().Colour);
            Assert.Equal(Look.Arm, model.FindChild("Arm Left")!.RequireComponent<Shape>().Colour);
        }
        Assert.Equal("First", first.Transform.Parent!.Owner.Name);
    }

    [Fact]
    public void A_look_without_height_fails_naming_it()
    {
        var error = Assert.Throws<InvalidOperationException>(() => CreatureModel.Template(Look with { Height = 0f }));
        Assert.Contains("has a height 0", error.Message);
    }
}
