/*
 * Checks the rules by which StrictLog.Verify passes or throws: an error has to be declared through
 * Expect, a declared fragment has to turn up, and warnings need declaring once WarningsFail is
 * set. Each test logs first and judges afterwards through Verify, whose exception message names
 * what went wrong.
 */
using Platform.Diagnostics;

namespace Platform.Tests.Diagnostics;

public class StrictLogTests
{
    [Fact]
    public void An_undeclared_error_fails_naming_the_line_while_infos_and_warnings_pass()
    {
        var log = new StrictLog();
        log.Info("started");
        log.Warning("odd value");
        log.Error("Component failed: boom\n   at Somewhere()");

        var failure = Assert.Throws<InvalidOperationException>(log.Verify);

        // The message carries the failing error but leaves out the lines that passed.
        Assert.Contains("[error] Component failed: boom", failure.Message);
        Assert.DoesNotContain("odd value", failure.Message);
        Assert.DoesNotContain("started", failure.Message);
    }

    [Fact]
    public void A_declared_fragment_covers_every_matching_line_and_must_come()
    {
        var log = new StrictLog().Expect("cannot be read");
        log.Error("The saved game cannot be read: first");
        log.Error("The saved game cannot be read: second");
        log.Verify();

        var silent = new StrictLog().Expect("cannot be read");
        silent.Info("cannot be read"); // an info line is not the declared failure
        var failure = Assert.Throws<InvalidOperationException>(silent.Verify);
        Assert.Contains("expected an error or warning containing \"cannot be read\"", failure.Message);
    }

    [Fact]
    public void With_warnings_failing_an_undeclared_warning_fails_and_a_declared_one_passes()
    {
        var log = new StrictLog { WarningsFail = true }.Expect("outside the store");
        log.Warning("The saved player position lies outside the store.");
        log.Verify();

        // A Verify that passed does not close the log. The first warning stays covered by its
        // fragment, so the second Verify fails on the new, undeclared one.
        log.Warning("Sound 'x' is not in the clip table");
        Assert.Contains("[warning] Sound 'x'", Assert.Throws<InvalidOperationException>(log.Verify).Message);
    }
}
