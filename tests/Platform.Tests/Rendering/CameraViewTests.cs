/*
 * Pins which camera CameraView.Main picks: null in an empty world, otherwise the first active,
 * enabled one with IsMain set. One decoy for each reason to be passed over is created ahead of the
 * expected camera.
 */
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class CameraViewTests : StrictLogTest
{
    [Fact]
    public void Main_is_the_first_active_enabled_main_camera_in_search_order()
    {
        var world = NewWorld();
        Assert.Null(CameraView.Main(world));
        var hidden = world.CreateObject("hidden");
        hidden.AddComponent<CameraView>();
        hidden.SetActive(false);
        world.CreateObject("minimap").AddComponent<CameraView>().IsMain = false;
        world.CreateObject("off").AddComponent<CameraView>().Enabled = false;
        var rig = world.CreateObject("rig");
        var inactiveArm = rig.CreateChild("spare");
        inactiveArm.AddComponent<CameraView>();
        inactiveArm.SetActive(false);
        // Lies two levels below a root and behind an inactive sibling, so the search must descend
        // through "rig" before it turns to the root "later".
        var main = rig.CreateChild("arm").CreateChild("lens").AddComponent<CameraView>();
        world.CreateObject("later").AddComponent<CameraView>();
        Assert.Same(main, CameraView.Main(world));
    }
}
