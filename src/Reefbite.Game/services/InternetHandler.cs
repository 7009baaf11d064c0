using System.Collections;

namespace Reefbite.Game;

/// <summary>The start-up probe: one request to a web page, given up after <see cref="timeOut"/> seconds of frame time.</summary>
public sealed class InternetHandler : Behaviour
{
    public static InternetHandler? Instance;

    /// <summary>The page asked for; any reliably reachable page will do.</summary>
    public string probeURL = "http://127.0.0.1:5080/";
    public float timeOut = 10f;
    public float timer;
    public bool failed;

    protected override void OnCreate() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    public IEnumerator CheckInternetConnection(Action<bool> callback)
    {
        var request = WebRequest.GetText(probeURL);
        while (!request.IsDone)
        {
            if (timer > timeOut)
            {
                failed = true;
                break;
            }
            timer += Time.Delta;
            yield return null;
        }
        bool result = request.IsDone && request.Error == null && !failed;
        if (failed) request.Abort();
        request.Dispose();
        callback(result);
    }
}
