using System.Reflection;
using Game.Core;
using Xunit.Sdk;

namespace Game.Tests;

/// <summary>
/// Ends every test by checking its strict log and leaving a fresh process state and log for the next.
/// The runner builds a test's class before any before-hook, so the fresh state is laid at the end of the
/// test before; the first test finds the state of a new process.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class FreshProcessPerTest : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest)
    {
        var log = TestLog.Current;
        TestLog.Current = new();
        GameProcess.Current = new();
        log.Verify();
    }
}
