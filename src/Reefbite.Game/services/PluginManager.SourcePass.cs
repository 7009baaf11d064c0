namespace Reefbite.Game;

public sealed partial class PluginManager
{
    /// <summary>
    /// Bounds one request of a side (interstitial or rewarded) to one pass over its configured sources: after a
    /// failed load the next source is asked only while some source has not been asked yet in this request.
    /// </summary>
    private sealed class SourcePass
    {
        private int asks;
        private bool askingAgain;

        /// <summary>A request begins a new pass, unless it is the pass's own next ask.</summary>
        public void Begin()
        {
            if (!askingAgain) asks = 0;
        }

        public void CountAsk() => asks++;

        public void AskAgain(int sources, Action<int> request, int source)
        {
            if (asks >= sources) return;
            askingAgain = true;
            try
            {
                request(source);
            }
            finally
            {
                askingAgain = false;
            }
        }
    }
}
