namespace Reefbite.Engine;

/// <summary>Advances every live clip player and animator once a frame, after the frame's updates, on scaled time.</summary>
public sealed class AnimationSystem : WorldSystem
{
    private readonly List<Animation> _players = new();
    private readonly List<Animator> _animators = new();

    internal void Add(Animation player)
    {
        if (!_players.Contains(player)) _players.Add(player);
    }

    internal void Remove(Animation player) => _players.Remove(player);

    internal void Add(Animator animator)
    {
        if (!_animators.Contains(animator)) _animators.Add(animator);
    }

    internal void Remove(Animator animator) => _animators.Remove(animator);

    protected internal override void AfterUpdates()
    {
        float dt = World.Time.Delta;
        if (dt <= 0f) return;
        // Index loops: an animation event may enable or disable players.
        for (int i = 0; i < _players.Count; i++) Run(_players[i], static (p, d) => p.Advance(d), dt);
        for (int i = 0; i < _animators.Count; i++) Run(_animators[i], static (a, d) => a.Advance(d), dt);
    }

    private void Run<T>(T component, Action<T, float> advance, float dt) where T : Behaviour
    {
        try
        {
            advance(component, dt);
        }
        catch (Exception error)
        {
            World.ReportFailure(component, error);
        }
    }
}
