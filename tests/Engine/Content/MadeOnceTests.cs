/*
 * Checks how MadeOnce settles the race between a worker's job, a caller who needs the content at
 * once, and Forget. The worker is replaced by a list that collects jobs, so each test chooses
 * exactly when a job runs and counts how often the factory was called.
 */
namespace PicturePuzzle.Engine.Tests.Content;

public class MadeOnceTests
{
    /// <summary>What happens before the worker gets to its job, and whether the content is made once it has.</summary>
    public static TheoryData<string, bool, int> Cases() => new()
    {
        { "nothing", true, 1 },
        { "needed", true, 1 },
        { "forgotten", false, 0 },
        { "needed then forgotten", false, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_worker_that_gets_to_its_job_late_makes_nothing_that_was_forgotten_meanwhile(string meanwhile, bool madeAfter, int makes)
    {
        var jobs = new List<Action>();
        var made = 0;
        var content = new MadeOnce<object>(() => { made++; return new object(); }, jobs.Add);

        content.MakeOnWorker();
        // "needed then forgotten" enters both branches in this order: Value makes the content,
        // Forget drops it, and the late job must not make it again, leaving a count of 1.
        if (meanwhile.StartsWith("needed", StringComparison.Ordinal))
        {
            _ = content.Value;
        }

        if (meanwhile.EndsWith("forgotten", StringComparison.Ordinal))
        {
            content.Forget();
        }

        // Assert.Single returns the one queued job, and the trailing parentheses run it.
        Assert.Single(jobs)();

        Assert.Equal(madeAfter, content.IsMade);
        Assert.Equal(makes, made);
    }

    [Fact]
    public void Forgotten_content_asked_for_again_is_made_by_the_new_job()
    {
        var jobs = new List<Action>();
        var made = 0;
        var content = new MadeOnce<object>(() => { made++; return new object(); }, jobs.Add);
        content.MakeOnWorker();
        content.Forget();

        content.MakeOnWorker();
        // The job queued before Forget runs first, yet the factory is called only once over both.
        foreach (var job in jobs)
        {
            job();
        }

        Assert.Equal(2, jobs.Count);
        Assert.True(content.IsMade);
        Assert.Equal(1, made);
    }
}
