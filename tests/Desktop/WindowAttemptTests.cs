/*
 * Takes WindowAttempt through the failures a window can meet while opening, and checks either the
 * variables handed to the next try or the line printed when none is left. What earlier tries used
 * up travels in environment variables: FromEnvironment reads them and Next returns the set for the
 * following try, or null to stop. The two failures below are shared by the tests, and their flag
 * decides which remedy applies. The last theory covers the step before, where
 * WindowOpeningWatch.Meaning turns a logged warning into such a failure or ignores it.
 */
using PicturePuzzle.Desktop;

namespace PicturePuzzle.Desktop.Tests;

/// <summary>A window that will not open is tried again where that can help, and never more than once for each cause.</summary>
public class WindowAttemptTests
{
    /// <summary>
    /// The flag is the failure's Passing value: true leads to the same renderer being tried again,
    /// false to the software renderer. The text is carried on word for word, so the expected
    /// strings in the tables below must match it.
    /// </summary>
    private static readonly WindowFailure NoAnswer = new(true, "X11: Failed to open display :31");
    private static readonly WindowFailure NoContext = new(false, "GLX: Failed to create context: GLXBadFBConfig");

    /// <summary>
    /// The variable has three parts split by semicolons: whether the retry for no answer is spent
    /// ("first" or "retried"), the renderer to use, and the last failure's reason. Spent causes are
    /// kept: "retried;driver" followed by a missing context gives "retried;software", so a later
    /// missing answer is not retried again. A null result means no further try.
    /// </summary>
    public static TheoryData<string, string?, string?, bool, string?> Steps => new()
    {
        // The try this process is (the game's variable, Mesa's switch), what failed, and the next try's variable.
        { "first try, no answer", null, null, true, "retried;driver;X11: Failed to open display :31" },
        { "first try, no context", null, null, false, "first;software;GLX: Failed to create context: GLXBadFBConfig" },
        { "retried, no answer again", "retried;driver;X11: Failed to open display :31", null, true, null },
        { "retried, then no context", "retried;driver;X11: Failed to open display :31", null, false, "retried;software;GLX: Failed to create context: GLXBadFBConfig" },
        { "software, no context either", "first;software;GLX: Failed to create context: GLXBadFBConfig", "1", false, null },
        { "software, then no answer", "first;software;GLX: Failed to create context: GLXBadFBConfig", "1", true, "retried;software;X11: Failed to open display :31" },
        { "software asked for by the player", null, "true", false, null },
        { "the switch set off", null, "0", false, "first;software;GLX: Failed to create context: GLXBadFBConfig" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_cause_is_tried_once_more_at_most(string step, string? earlier, string? softwareSwitch, bool passing, string? next)
    {
        // The lookup is a delegate, so each row supplies its own variables without changing the
        // real environment, which the whole test process shares.
        var attempt = WindowAttempt.FromEnvironment(name => name switch
        {
            WindowAttempt.Variable => earlier,
            WindowAttempt.SoftwareSwitch => softwareSwitch,
            _ => null,
        });

        var environment = attempt.Next(passing ? NoAnswer : NoContext, canRestart: true);

        // A null environment makes the right side null too, so this one comparison also covers the
        // rows where trying ends.
        Assert.True(next == environment?[WindowAttempt.Variable], $"{step}: {environment?[WindowAttempt.Variable]}");
        if (environment != null)
        {
            // The switch must be handed on as "1" only when this failure is what turns software
            // rendering on. In "software, then no answer" it was already set for the current try,
            // and the new set must not carry it as "1".
            Assert.Equal(!passing, environment.TryGetValue(WindowAttempt.SoftwareSwitch, out var value) && value == "1");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Where_the_program_cannot_start_afresh_nothing_more_is_tried(bool passing)
    {
        // With neither cause spent, both failures would otherwise lead to another try, so the null
        // comes from canRestart alone.
        Assert.Null(new WindowAttempt(false, false, null).Next(passing ? NoAnswer : NoContext, canRestart: false));
    }

    public static TheoryData<bool, bool, string> LastWords => new()
    {
        { true, false, "the X display ':31' stopped answering while it opened (X11: Failed to open display :31)" },
        { false, false, "it needs OpenGL 3.3, and its graphics driver does not give it (GLX: Failed to create context: GLXBadFBConfig)" },
        { false, true, "it needs OpenGL 3.3, and neither its graphics driver nor Mesa's software renderer gives it (GLX: Failed to create context: GLXBadFBConfig)" },
    };

    [Theory]
    [MemberData(nameof(LastWords))]
    public void When_nothing_more_can_be_tried_one_line_says_what_is_lacking(bool passing, bool software, string says)
    {
        var line = new WindowAttempt(true, software, null).GiveUp(passing ? NoAnswer : NoContext, ":31");

        Assert.Contains(says, line, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void A_later_try_that_opens_the_window_says_why_the_one_before_failed()
    {
        // The line depends on an earlier failure's reason, not on the renderer: software rendering
        // with a null reason still gives null.
        Assert.Null(new WindowAttempt(false, false, null).OpenedLine());
        Assert.Null(new WindowAttempt(false, true, null).OpenedLine());
        Assert.Contains("Mesa's software renderer", new WindowAttempt(false, true, NoContext.Reason).OpenedLine(), StringComparison.Ordinal);
        Assert.Contains(NoAnswer.Reason, new WindowAttempt(true, false, NoAnswer.Reason).OpenedLine(), StringComparison.Ordinal);
    }

    /// <summary>
    /// GLFW's error number is not enough to decide by: 65544 appears both with a window that could
    /// not be created (false) and with an icon that could not be set (null).
    /// </summary>
    public static TheoryData<string, bool?> Warnings => new()
    {
        // A warning of raylib's while the window opens, and whether it leaves no window because the server did not answer (true) or there is no context (false).
        { "GLFW: Error: 65550 Description: X11: Failed to open display :31", true },
        { "GLFW: Failed to initialize GLFW", true },
        { "GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", false },
        { "GLFW: Error: 65542 Description: GLX: No GLX display", false },
        { "GLFW: Error: 65544 Description: GLX: Failed to make context current", false },
        { "GLFW: Error: 65544 Description: X11: Failed to create window", false },
        { "GLAD: Cannot load OpenGL extensions", false },
        { "GLFW: Error: 65544 Description: X11: Failed to set the window icon", null },
        { "GLFW: Error: 65548 Description: Wayland: The platform does not support setting the window position", null },
        { "AUDIO: Failed to initialize playback device", null },
        { "GLFW: Error: 6554x Description: damaged", null },
    };

    [Theory]
    [MemberData(nameof(Warnings))]
    public void Only_the_warnings_that_leave_no_window_stop_its_opening(string warning, bool? passing)
    {
        Assert.Equal(passing, WindowOpeningWatch.Meaning(warning)?.Passing);
    }
}
