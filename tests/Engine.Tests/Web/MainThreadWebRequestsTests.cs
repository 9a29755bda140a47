/*
 * Checks that web answers reach their callbacks inside a runtime step, on the thread that steps,
 * wherever and whenever they became known. Each test installs a dispatcher on a fresh runtime and
 * drives frames by hand with Step; those about requests wrap an IWebRequests in
 * MainThreadWebRequests. The nested implementations supply the awkward cases: one answers only
 * when the test completes it, the other fails by throwing or by returning a faulted task.
 */
using Brindlewood.Engine.Web;

namespace Brindlewood.Engine.Tests.Web;

public class MainThreadWebRequestsTests
{
    [Fact]
    public void AnAnswerFromAnotherThreadWaitsForTheNextFrame()
    {
        var runtime = new Runtime();
        var dispatcher = MainThreadDispatcher.Install(runtime);
        // A second Install on the same runtime hands back the first dispatcher, so separate
        // callers share one queue.
        Assert.Same(dispatcher, MainThreadDispatcher.Install(runtime));
        var slow = new ControlledRequests();
        var web = new MainThreadWebRequests(slow, dispatcher);
        var answers = new List<(string Text, int Thread)>();

        web.Get("https://bakery.invalid/news", r => answers.Add((r.Text, Environment.CurrentManagedThreadId)));
        runtime.Step(0.016);
        Assert.Empty(answers);

        ThreadPool.QueueUserWorkItem(_ => slow.Answer.SetResult(new WebResult { StatusCode = 200, Text = "fresh buns" }));
        // The continuation posts from a pool thread; wait (bounded) until it has.
        Assert.True(SpinWait.SpinUntil(() => dispatcher.PendingCount > 0, TimeSpan.FromSeconds(10)));
        // The answer is queued by now but no step has run since, so the callback must still be
        // waiting.
        Assert.Empty(answers);

        var mainThread = Environment.CurrentManagedThreadId;
        runtime.Step(0.016);
        Assert.Equal(new[] { ("fresh buns", mainThread) }, answers);
        // A further step shows that the queue was emptied: the answer is not delivered twice.
        runtime.Step(0.016);
        Assert.Single(answers);
    }

    [Fact]
    public void AnAnswerKnownAtOnceStillArrivesInAFrameNotDuringTheCall()
    {
        var runtime = new Runtime();
        var web = new MainThreadWebRequests(NullWebRequests.Instance, MainThreadDispatcher.Install(runtime));
        WebResult? answer = null;
        web.DownloadPicture("https://bakery.invalid/a.png", r => answer = r);
        // The callback must not run inside the call even when the result is ready, so a caller can
        // finish its own work before the answer comes.
        Assert.Null(answer);
        runtime.Step(0.016);
        Assert.NotNull(answer);
        Assert.True(answer.IsNetworkError);
        Assert.Equal("offline", answer.Error);
    }

    [Fact]
    public void ABrokenCallbackIsLoggedAndTheOthersStillRun()
    {
        var runtime = new Runtime();
        var dispatcher = MainThreadDispatcher.Install(runtime);
        var ran = new List<int>();
        dispatcher.Post(() => ran.Add(1));
        dispatcher.Post(() => throw new InvalidOperationException("burnt"));
        // This action posts another while the queue is being run. The new one has to wait for the
        // next step, so the list reads 1, 3 after the first step and 1, 3, 4 after the second.
        dispatcher.Post(() => { ran.Add(3); dispatcher.Post(() => ran.Add(4)); });

        using var log = Log.Capture();
        runtime.Step(0.016);
        Assert.Equal(new[] { 1, 3 }, ran);
        Assert.True(log.Contains("burnt"));
        runtime.Step(0.016);
        Assert.Equal(new[] { 1, 3, 4 }, ran);
    }

    [Fact]
    public void AFaultyImplementationStillAnswersTheCallback()
    {
        var runtime = new Runtime();
        var web = new MainThreadWebRequests(new ThrowingRequests(), MainThreadDispatcher.Install(runtime));
        var answers = new List<WebResult>();
        // Get fails before any task exists and PostForm returns a task that has already faulted.
        // Both must end as a network error whose Error is the exception's message, and both within
        // one step.
        web.Get("https://bakery.invalid/", answers.Add);
        web.PostForm("https://bakery.invalid/", Array.Empty<KeyValuePair<string, string>>(), answers.Add);
        runtime.Step(0.016);
        Assert.Equal(2, answers.Count);
        Assert.All(answers, a => Assert.True(a.IsNetworkError));
        Assert.Contains(answers, a => a.Error == "thrown");
        Assert.Contains(answers, a => a.Error == "faulted");
    }

    private sealed class ControlledRequests : IWebRequests
    {
        /// <summary>
        /// Continuations are run asynchronously, so SetResult does not run the waiting code inside
        /// its own call.
        /// </summary>
        public readonly TaskCompletionSource<WebResult> Answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public Task<WebResult> GetAsync(string url, CancellationToken cancel = default) => Answer.Task;
        public Task<WebResult> PostFormAsync(string url, IReadOnlyList<KeyValuePair<string, string>> form, CancellationToken cancel = default) => Answer.Task;
        public Task<WebResult> DownloadPictureAsync(string url, CancellationToken cancel = default) => Answer.Task;
    }

    private sealed class ThrowingRequests : IWebRequests
    {
        public Task<WebResult> GetAsync(string url, CancellationToken cancel = default) => throw new InvalidOperationException("thrown");
        public Task<WebResult> PostFormAsync(string url, IReadOnlyList<KeyValuePair<string, string>> form, CancellationToken cancel = default) =>
            Task.FromException<WebResult>(new InvalidOperationException("faulted"));
        public Task<WebResult> DownloadPictureAsync(string url, CancellationToken cancel = default) => throw new InvalidOperationException("thrown");
    }
}
