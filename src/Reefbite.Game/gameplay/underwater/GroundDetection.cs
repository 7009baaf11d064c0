namespace Reefbite.Game;

/// <summary>A trigger on the shark's belly that tells the shark when it touches the sea floor.</summary>
public sealed class GroundDetection : Behaviour
{
    public SharkController? _sharkScript;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(SharkController.GroundTag)) Log.Info("hit ground");
        Touching(other);
    }

    // Staying on the floor keeps re-sending the contact every physics step; the log line is written once, on entering.
    protected override void OnTriggerStay(Collider other) => Touching(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(SharkController.GroundTag)) return;
        Log.Info("exit ground");
        if (_sharkScript.Exists()) _sharkScript.GroundCollisonExit();
    }

    private void Touching(Collider other)
    {
        if (!other.gameObject.CompareTag(SharkController.GroundTag)) return;
        if (_sharkScript.Exists()) _sharkScript.GroundCollision();
    }
}
