namespace Reefbite.Game;

/// <summary>Draws two random burst delays every 5 s; the bursts themselves do nothing (the bubbles rise on their own).</summary>
public sealed class bubbleRandom : Behaviour
{
    public GameObject[] _bubbleEffect = [];

    private float _timerEffect1;
    private float _timerEffect2;

    protected override void OnStart() => InvokeRepeating(nameof(RandomParticles), 1f, 5f);

    public void RandomParticles()
    {
        _timerEffect1 = Rand.Range(0, 10);
        _timerEffect2 = Rand.Range(0, 10);
        Invoke(nameof(BubbleOne), _timerEffect1);
        Invoke(nameof(BubbleTwo), _timerEffect2);
    }

    public void BubbleOne() { }

    public void BubbleTwo() { }
}
