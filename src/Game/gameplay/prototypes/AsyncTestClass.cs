using Engine;

namespace _test;

/// <summary>
/// Tries out loading a scene in the background: the load waits at its ready point, is let in, and the task
/// then ends itself through its own cancellation. A second call while a load runs cancels that load instead.
/// </summary>
public sealed class AsyncTestClass
{
    public const string CancelledMessage = "Task cancelled";

    private CancellationTokenSource? _cts;

    public Task LoadNewScene(string sceneName)
    {
        if (_cts is not null)
        {
            _cts.Cancel();
            _cts = null;
            return Task.CompletedTask;
        }
        _cts = new CancellationTokenSource();
        return PerformSceneLoading(_cts, sceneName);
    }

    private async Task PerformSceneLoading(CancellationTokenSource source, string sceneName)
    {
        var token = source.Token;
        try
        {
            var loading = Scene.LoadAdditiveAsync(sceneName);
            loading.allowSceneActivation = false;
            while (loading.progress < SceneLoadOperation.ReadyProgress)
            {
                token.ThrowIfCancellationRequested();
                await Time.NextFrame();
            }
            loading.allowSceneActivation = true;
            source.Cancel();
            token.ThrowIfCancellationRequested();
        }
        catch (OperationCanceledException cancelled) when (cancelled.CancellationToken == token)
        {
            Log.Info(CancelledMessage);
        }
        finally
        {
            source.Cancel();
            if (_cts == source)
                _cts = null;
            source.Dispose();
        }
    }
}
