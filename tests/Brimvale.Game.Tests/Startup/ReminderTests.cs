/*
 * Follows the offline-income reminder from the moment the game pauses or quits until it is
 * displayed. NotificationMgr.Init hooks the reminder to the engine's pause and quit,
 * LocalNotifications holds it as pending, and a frame that runs after the due time hands it to the
 * display. A fake clock makes half an hour pass at once, and a recording display stands in for the
 * desktop's. A separate test checks how the notifier program is looked up on the path.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Startup;

/// <summary>The reminder that the offline income is full, from the pause list to the desktop's notifier.</summary>
public sealed class ReminderTests : IDisposable
{
    private static readonly TimeSpan LocalOffset = TimeSpan.FromHours(2);
    private static readonly DateTime StartLocal = new(2024, 6, 1, 20, 0, 0);

    /// <summary>
    /// The clock is given UTC and an offset: 18:00 UTC plus two hours is the local start of 20:00
    /// that the due times are compared with.
    /// </summary>
    private readonly FakeClock clock = new(StartLocal - LocalOffset, LocalOffset);
    private readonly EngineHost host;
    private readonly Shown display = new();
    private readonly INotificationDisplay previousDisplay = LocalNotifications.Display;

    public ReminderTests()
    {
        GameState.Reset();
        host = new EngineHost(new EngineOptions { Clock = clock });
        LocalNotifications.Display = display;
        new GameObject("GameMgr").AddComponent<UpdateMgr>();
        // Comes last, once the engine, the display and the UpdateMgr object that it works with are
        // in place.
        NotificationMgr.Init();
    }

    public void Dispose()
    {
        LocalNotifications.Display = previousDisplay;
        LocalNotifications.ResetForTests();
        UpdateMgr.ClearAll();
    }

    /// <summary>
    /// Moves the clock first and then runs one frame, because a due reminder is only noticed while
    /// a frame runs.
    /// </summary>
    private void Wait(TimeSpan span)
    {
        clock.UtcNow += span;
        host.Frame(1f / 60f);
    }

    [Fact]
    public void A_pause_and_then_a_quit_leave_one_reminder_due_thirty_minutes_after_the_quit()
    {
        // The pause at 20:00 plans a reminder for 20:30. The quit at 20:10 must replace it with
        // one for 20:40, not add a second.
        host.Pause();
        Wait(TimeSpan.FromMinutes(10));
        host.Quit();

        var reminder = Assert.Single(LocalNotifications.Pending);
        Assert.Equal(StartLocal.AddMinutes(40), reminder.FireLocal);
        Assert.Equal(LanguageMgr.GetById("Common_113"), reminder.Title);
        Assert.Equal(LanguageMgr.GetById("Common_169"), reminder.Body);
        Assert.Equal(NotificationMgr.ChannelId, reminder.ChannelId);
    }

    [Fact]
    public void The_reminder_shows_once_when_its_time_comes_while_the_game_runs()
    {
        host.Pause();

        // The reminder is due at 30 minutes. The waits reach 29, 31 and 33 minutes: too early,
        // due, and a last one that would reveal a repeat.
        Wait(TimeSpan.FromMinutes(29));
        Assert.Empty(display.shown);
        Wait(TimeSpan.FromMinutes(2));
        Wait(TimeSpan.FromMinutes(2));

        Assert.Equal(new[] { LanguageMgr.GetById("Common_113") }, display.shown);
        Assert.Empty(LocalNotifications.Pending);
    }

    [Fact]
    public void The_notifier_is_found_only_as_an_executable_file_in_an_absolute_path_folder()
    {
        // Unix file modes cannot be set on Windows, so the test ends there without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        string root = Path.Combine(Path.GetTempPath(), "brimvale-path-" + Guid.NewGuid().ToString("N"));
        string plain = Path.Combine(root, "plain"), runnable = Path.Combine(root, "runnable");
        Directory.CreateDirectory(plain);
        Directory.CreateDirectory(runnable);
        try
        {
            // Has the right name but no execute permission, so the search must pass over this
            // folder and go on to the next.
            File.WriteAllText(Path.Combine(plain, NotifySendDisplay.ProgramName), "");
            string program = Path.Combine(runnable, NotifySendDisplay.ProgramName);
            File.WriteAllText(program, "#!/bin/sh\n");
            File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            string sep = Path.PathSeparator.ToString();
            Assert.Null(NotifySendDisplay.FindOnPath(NotifySendDisplay.ProgramName, plain));
            // The trailing separator adds an empty entry after the relative one. Neither is an
            // absolute folder, so neither may be searched.
            Assert.Null(NotifySendDisplay.FindOnPath(NotifySendDisplay.ProgramName, "relative" + sep));
            Assert.Equal(program, NotifySendDisplay.FindOnPath(NotifySendDisplay.ProgramName, plain + sep + runnable));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private sealed class Shown : INotificationDisplay
    {
        public readonly List<string> shown = new();

        /// <summary>
        /// Keeps the title only, which is enough to count how often a reminder was shown.
        /// </summary>
        public void Show(string title, string body) => shown.Add(title);

        public void CloseShown()
        {
        }
    }
}
