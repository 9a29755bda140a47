namespace Brindlewood.Engine.Web;

/// <summary>
/// Web requests for game code: the answer comes to a callback on the engine's thread at the start of a
/// later frame (never during the call, even when the answer is known at once, as when offline).
/// </summary>
public sealed class MainThreadWebRequests
{
    private readonly MainThreadDispatcher _dispatcher;

    public MainThreadWebRequests(IWebRequests requests, MainThreadDispatcher dispatcher)
    {
        ArgumentNullException.ThrowIfNull(requests);
        ArgumentNullException.ThrowIfNull(dispatcher);
        Requests = requests;
        _dispatcher = dispatcher;
    }

    public IWebRequests Requests { get; }

    public void Get(string url, Action<WebResult> done) => Deliver(() => Requests.GetAsync(url), done);

    public void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> form, Action<WebResult> done) =>
        Deliver(() => Requests.PostFormAsync(url, form), done);

    public void DownloadPicture(string url, Action<WebResult> done) =>
        Deliver(() => Requests.DownloadPictureAsync(url), done);

    private void Deliver(Func<Task<WebResult>> start, Action<WebResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Task<WebResult> task;
        // A misbehaving implementation must still answer the callback rather than throw into game code.
        try { task = start(); }
        catch (Exception e) { task = Task.FromResult(WebResult.NetworkFailure(e.Message)); }
        // An answer known at once is queued now, so it arrives in the very next frame.
        if (task.IsCompleted) Post(task, done);
        else task.ContinueWith(t => Post(t, done), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private void Post(Task<WebResult> task, Action<WebResult> done)
    {
        var result = task.IsCompletedSuccessfully
            ? task.Result
            : WebResult.NetworkFailure(task.Exception?.GetBaseException().Message ?? "cancelled");
        _dispatcher.Post(() => done(result));
    }
}
