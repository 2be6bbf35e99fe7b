/*
 * Checks that PressCatcher keeps a mouse press until it is taken, and that ElfSymbols finds
 * function offsets in a native library's bytes. PressCatcher is static, so its state outlives a
 * test, and each test here leaves no press waiting on button 0.
 */
using Desktop.Input;

namespace Desktop.Tests.Input;

public sealed class PressCatcherTests
{
    private const int Press = 1;
    private const int Release = 0;

    [Fact]
    public void A_press_and_release_between_two_frames_is_taken_once_as_a_press()
    {
        PressCatcher.Record(0, Press);
        PressCatcher.Record(0, Release);

        Assert.True(PressCatcher.TakePress(0));
        Assert.False(PressCatcher.TakePress(0));
    }

    [Theory]
    [InlineData(0, Release)]
    [InlineData(7, Press)]
    [InlineData(-1, Press)]
    public void A_release_alone_or_an_unknown_button_is_no_press(int button, int action)
    {
        PressCatcher.Record(button, action);

        Assert.False(PressCatcher.TakePress(0));
        // Asking for a button outside the known ones answers false instead of throwing.
        Assert.False(PressCatcher.TakePress(button));
    }

    [Fact]
    public void The_window_librarys_button_hook_is_found_by_name_in_the_shipped_raylib()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

        // The last name is not in the library, and must be missing from the result without
        // spoiling the other two.
        var symbols = ElfSymbols.Find(File.ReadAllBytes(library), "IsMouseButtonDown", "glfwSetMouseButtonCallback", "NoSuchFunction");

        Assert.Equal(new[] { "IsMouseButtonDown", "glfwSetMouseButtonCallback" }, symbols.Keys.Order(StringComparer.Ordinal).ToArray());
        Assert.All(symbols.Values, offset => Assert.True(offset > 0));
    }

    [Fact]
    public void A_file_that_is_no_elf_library_has_no_symbols() =>
        Assert.Empty(ElfSymbols.Find("not a library"u8.ToArray(), "IsMouseButtonDown"));
}
