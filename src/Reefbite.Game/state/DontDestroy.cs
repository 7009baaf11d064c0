namespace Reefbite.Game;

/// <summary>
/// Keeps its object alive across scene loads. A scene loaded again brings a second copy of the object; the
/// copy kept from the first time goes on serving and the new one removes itself before its other components
/// wake, so no service is made twice.
/// </summary>
public sealed class DontDestroy : Behaviour
{
    protected override void OnCreate()
    {
        if (HasKeptTwin())
        {
            StandDown(gameObject);
            return;
        }
        GameObject.Keep(gameObject);
    }

    private bool HasKeptTwin()
    {
        foreach (var other in GameObject.FindObjectsOfType<DontDestroy>())
            if (other != this && other.gameObject != gameObject && other.name == name) return true;
        return false;
    }

    /// <summary>Takes a second copy of a kept object out of play at once: its components that have not woken never do.</summary>
    internal static void StandDown(GameObject copy)
    {
        copy.SetActive(false);
        GameObject.Destroy(copy);
    }
}
