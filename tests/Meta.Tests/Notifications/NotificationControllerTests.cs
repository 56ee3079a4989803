/*
 * Runs the notification controller, its planner and the local client on a MetaWorld whose clock,
 * store and data folder the tests control. A Run stands for one start of the game: it restarts the
 * world, adds the controller to a new engine and steps frames, which is when reminders are
 * scheduled and due notifications are raised. The ids of scheduled notifications live in the
 * store, while the notifications themselves live in the client's schedule file. Tests therefore
 * open a second client with newClient to check what reached the disk and not what another client
 * holds in memory.
 */
using Engine;

public sealed class NotificationControllerTests : IDisposable
{
    readonly MetaWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void EachStartMovesTheSevenRemindersToTenOClockOnTheFollowingDays()
    {
        world.Clock.Now = new DateTime(2026, 5, 10, 23, 59, 0);
        var first = startRun();
        // The ids are read before the second start, which stores its own under the same reminder
        // keys.
        var firstIds = reminderIds();

        // Thirty seconds later is still 10 May, so both starts must arrive at the same seven
        // dates.
        world.Clock.Now = new DateTime(2026, 5, 10, 23, 59, 30);
        var second = startRun();

        // Days 1 to 7 after 10 May give 11 May 10:00 up to 17 May 10:00. The day counts by the
        // calendar, so the first reminder is only about ten hours away from a start at 23:59.
        var expected = Enumerable.Range(1, 7).Select(d => new DateTime(2026, 5, 10, 10, 0, 0).AddDays(d));
        Assert.Equal(expected, second.Scheduled.Select(n => n.FireTime));
        Assert.Equal(reminderIds(), second.Scheduled.Select(n => n.Id));
        // The second start must cancel and send again under new ids. An id shared with the first
        // start would mean an old reminder was left standing.
        Assert.Empty(firstIds.Intersect(reminderIds()));
        Assert.All(second.Scheduled, n => Assert.Equal(("Your garden misses you!", "main"), (n.Title, n.ChannelId)));
        Assert.Equal(first.Scheduled.Count, second.Scheduled.Count);
    }

    [Fact]
    public void OnlyOneLivesNotificationIsEverScheduled()
    {
        var client = newClient();
        var planner = new NotificationPlanner(client, world.Store);

        planner.ScheduleLivesRestored(world.Clock.Now.AddMinutes(20));
        // Taken before the cancellation, so that it can be told from the id of the notification
        // scheduled next.
        var firstId = world.Store.GetInt(NotificationController.LIVES_NOTI_KEY);
        planner.CancelLivesRestoredNotificatino();
        planner.ScheduleLivesRestored(world.Clock.Now.AddMinutes(45));

        var lives = Assert.Single(client.Scheduled);
        Assert.NotEqual(firstId, lives.Id);
        // The store has to name the notification that is now scheduled and not the cancelled one,
        // or a later cancellation would miss it.
        Assert.Equal((lives.Id, world.Clock.Now.AddMinutes(45)), (world.Store.GetInt(NotificationController.LIVES_NOTI_KEY), lives.FireTime));
        Assert.Equal("A new life is ready. Come back and play!", lives.Text);
    }

    [Fact]
    public void CancellingWithNothingScheduledLeavesTheStoreAlone()
    {
        var planner = new NotificationPlanner(newClient(), world.Store);
        // Storing a value first makes sure that the preference file exists and has content, so the
        // comparison covers the whole text.
        world.Store.SetInt("Coins", 3);
        var before = File.ReadAllText(world.PreferencesPath);

        planner.CancelLivesRestoredNotificatino();

        Assert.Equal(before, File.ReadAllText(world.PreferencesPath));
    }

    [Fact]
    public void ANotificationDueWhileClosedIsShownOnceAtTheNextStart()
    {
        // No handler is attached here, and the run is over before the clock moves, so the
        // notification falls due while no controller is alive.
        using (var closing = new Run(world, null))
        {
            closing.Frames(1);
            closing.Controller.ScheduleLivesRestored(world.Clock.Now.AddMinutes(20));
        }
        world.Clock.Advance(TimeSpan.FromHours(1));
        world.Restart();

        var shown = new List<LocalNotification>();
        // Both runs add to one list. The first has to show the notification and take it off the
        // saved schedule; if it stayed there, the second run would show it again and Single would
        // fail.
        using (var run = new Run(world, shown.Add)) run.Frames(3);
        using (var run = new Run(world, shown.Add)) run.Frames(3);

        var lives = Assert.Single(shown);
        Assert.Equal("Lives restored!", lives.Title);
    }

    [Fact]
    public void ANotificationThatComesDueWhileRunningIsShownInTheNextFrame()
    {
        var shown = new List<LocalNotification>();
        using var run = new Run(world, shown.Add);
        run.Frames(1);
        run.Controller.ScheduleLivesRestored(world.Clock.Now.AddMinutes(20));

        // At 19 of the 20 minutes nothing may show. One minute later the clock equals the fire
        // time exactly, and that already counts as due.
        world.Clock.Advance(TimeSpan.FromMinutes(19));
        run.Frames(1);
        Assert.Empty(shown);

        world.Clock.Advance(TimeSpan.FromMinutes(1));
        // The second frame checks that the notification is not raised again once it has been
        // shown.
        run.Frames(2);
        Assert.Single(shown);
    }

    [Fact]
    public void TextsFollowTheLanguage()
    {
        DeviceInfo.LanguageOverride = SystemLanguage.Russian;
        // Reset comes after the language is chosen, so that the texts are looked up anew in
        // Russian.
        LocalizationRepository.Reset();

        var planner = new NotificationPlanner(newClient(), world.Store);
        planner.ScheduleLivesRestored(world.Clock.Now.AddMinutes(20));

        // Read through another client: the schedule holds the finished text in the language that
        // was set when it was scheduled.
        Assert.Equal("Жизни восстановлены!", Assert.Single(newClient().Scheduled).Title);
    }

    [Fact]
    public void ADamagedScheduleIsKeptAsideAndTheGameGoesOn()
    {
        var path = Path.Combine(world.DataDir, LocalNotificationClient.FileName);
        // The file must be broken before the client is opened, because opening is what reads it,
        // moves the text aside and warns.
        File.WriteAllText(path, "{ not json");

        var client = newClient();

        Assert.Empty(client.Scheduled);
        Assert.Equal("{ not json", File.ReadAllText(path + ".damaged"));
        Assert.Contains(world.Warnings, w => w.Contains("is damaged") && w.Contains(path));
    }

    [Fact]
    public void EmptyEntriesInTheScheduleAreLeftOutWithAWarningAndTheRestStillWorks()
    {
        var path = Path.Combine(world.DataDir, LocalNotificationClient.FileName);
        // Both lists begin with a null entry. The valid notification has id 3, equal to LastId, so
        // the next one sent must get 4.
        File.WriteAllText(path, """
            {"LastId": 3,
             "Channels": [null, {"Id": "main", "Name": "Main Channel", "Description": "d", "Importance": 4}],
             "Scheduled": [null, {"Title": "T", "Text": "x", "FireTime": "2026-05-11T10:00:00", "ChannelId": "main", "Id": 3}]}
            """);

        var client = newClient();

        Assert.Equal(4, client.SendNotification(new LocalNotification("Later", "y", new DateTime(2026, 6, 1)), "main"));
        // On 12 May only the entry of 11 May is due; the one just sent for 1 June has to stay
        // behind.
        Assert.Equal(3, Assert.Single(client.TakeDue(new DateTime(2026, 5, 12))).Id);
        Assert.Contains(world.Warnings, w => w.Contains(path) && w.Contains("empty entries"));
    }

    [Fact]
    public void ChangesMadeInABatchReachTheScheduleFileTogetherWhenItEnds()
    {
        var path = Path.Combine(world.DataDir, LocalNotificationClient.FileName);
        var client = newClient();
        client.RegisterChannel(NotificationPlanner.MainChannel);
        var first = client.SendNotification(new LocalNotification("First", "x", new DateTime(2026, 6, 1)), "main");
        var before = File.ReadAllText(path);
        string during;

        using (client.Batch())
        {
            client.CancelNotification(first);
            client.SendNotification(new LocalNotification("Second", "y", new DateTime(2026, 6, 2)), "main");
            client.SendNotification(new LocalNotification("Third", "z", new DateTime(2026, 6, 3)), "main");
            // Read inside the using block, since the end of the batch is what writes the file.
            during = File.ReadAllText(path);
        }

        Assert.Equal(before, during);
        // A new client sees the cancellation and both additions, in the order they were sent.
        Assert.Equal(["Second", "Third"], newClient().Scheduled.Select(n => n.Title));
    }

    // Every start registers the channel: as it is already, it costs no write (each waits for the disk).
    [Fact]
    public void RegisteringTheChannelAgainUnchangedLeavesTheFileAloneAndAChangedOneReplacesIt()
    {
        var path = Path.Combine(world.DataDir, LocalNotificationClient.FileName);
        newClient().RegisterChannel(NotificationPlanner.MainChannel);
        var longAgo = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Setting the write time back to 2020 makes even an immediate rewrite with identical
        // content visible.
        File.SetLastWriteTimeUtc(path, longAgo);

        newClient().RegisterChannel(NotificationPlanner.MainChannel);
        var unchanged = File.GetLastWriteTimeUtc(path);
        // Only the name differs and the id stays, so the stored channel must be replaced, with no
        // second one added beside it.
        newClient().RegisterChannel(NotificationPlanner.MainChannel with { Name = "Garden news" });

        Assert.Equal(longAgo, unchanged);
        var text = File.ReadAllText(path);
        Assert.Contains("Garden news", text);
        Assert.DoesNotContain("Main Channel", text);
    }

    LocalNotificationClient newClient() => LocalNotificationClient.InDataFolder();

    /// <summary>
    /// A missing id reads as -1. Were nothing stored by either start, both lists would hold -1 and
    /// the check for shared ids would fail.
    /// </summary>
    List<int> reminderIds() => Enumerable.Range(0, 7).Select(d => world.Store.GetInt(NotificationPlanner.ReminderKey(d), -1)).ToList();

    LocalNotificationClient startRun()
    {
        // The new client is created before the run is disposed, so it reads the schedule as the
        // first frame left it.
        using var run = new Run(world, null);
        run.Frames(1);
        return newClient();
    }

    /// <summary>One run of the game: a fresh engine with the notification controller in its scene.</summary>
    sealed class Run : IDisposable
    {
        readonly EngineRuntime runtime = new();

        public Run(MetaWorld world, Action<LocalNotification> show)
        {
            // The engine field is initialised before this body runs, so the scene object has a
            // runtime to live in. Restarting comes before the controller is added, so that the
            // controller starts on the reloaded state.
            world.Restart();
            Controller = new SceneObject("notifications").AddComponent<NotificationController>();
            // Attached before any frame runs, so notifications already due at the start are caught
            // too.
            if (show != null) Controller.NotificationDue += show;
        }

        public NotificationController Controller { get; }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++) runtime.Step(1f / 30f);
        }

        public void Dispose() => SceneObject.Destroy(Controller.SceneObject);
    }
}
