namespace Reefbite.Engine;

/// <summary>
/// Makes the creation, enable, disable and start calls as objects are built, activated, deactivated and
/// enabled. While objects are under construction (a scene or a copy being built) no calls are made; the
/// builder activates the finished tree in one pass, in file order, depth first.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Behaviour> _pendingStarts = new();
    private readonly List<Behaviour> _startBatch = new();
    private int _constructionDepth;

    public Lifecycle(World world) => _world = world;

    public Rosters Rosters { get; } = new();
    public bool Constructing => _constructionDepth > 0;

    /// <summary>
    /// Runs <paramref name="build"/> with no engine calls, then activates the roots it returns. If it fails,
    /// nothing it made stays behind.
    /// </summary>
    public IReadOnlyList<GameObject> Construct(Func<IReadOnlyList<GameObject>> build)
    {
        var roots = Build(build, static b => b());
        if (_constructionDepth == 0)
            foreach (var root in roots) ActivateTree(root);
        return roots;
    }

    /// <summary>The same for one tree, built from <paramref name="state"/> with nothing made to hold the root.</summary>
    public GameObject ConstructOne<TState>(TState state, Func<TState, GameObject> build)
    {
        var root = Build(state, build);
        if (_constructionDepth == 0) ActivateTree(root);
        return root;
    }

    private TResult Build<TState, TResult>(TState state, Func<TState, TResult> build)
    {
        int firstNew = _world.Objects.CreatedCount;
        _constructionDepth++;
        try
        {
            return build(state);
        }
        catch
        {
            foreach (var go in _world.Objects.All.Where(o => o.CreationIndex >= firstNew).ToArray()) _world.Destroys.DestroyNow(go);
            throw;
        }
        finally
        {
            _constructionDepth--;
        }
    }

    public void OnComponentAdded(Component component)
    {
        if (component is Behaviour behaviour && !Constructing && component.gameObject.activeInHierarchy)
            Wake(behaviour);
    }

    /// <summary>Brings a behaviour's live state in line with its enabled flag and its object's activity.</summary>
    public void Refresh(Behaviour b)
    {
        bool shouldBeLive = b.enabled && !b.IsDestroyed && b.gameObject.activeInHierarchy && b.Created;
        if (shouldBeLive == b.Live) return;
        if (shouldBeLive) GoLive(b);
        else GoDark(b);
    }

    public void RefreshHierarchy(GameObject go)
    {
        var parent = go.transform.parent;
        bool parentActive = parent == null || parent.gameObject.activeInHierarchy;
        SetHierarchyActive(go, parentActive && go.activeSelf);
    }

    private void SetHierarchyActive(GameObject go, bool active)
    {
        bool changed = go.ActiveInHierarchyCache != active;
        go.ActiveInHierarchyCache = active;
        if (changed && !Constructing)
        {
            if (active) WakeAll(go);
            else SleepAll(go);
        }
        foreach (var child in go.transform.Children)
            SetHierarchyActive(child.gameObject, active && child.gameObject.activeSelf);
    }

    private void ActivateTree(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.activeInHierarchy) WakeAll(go);
        // Copy: a creation call may reparent or add children.
        foreach (var child in go.transform.Children.ToArray()) ActivateTree(child.gameObject);
    }

    private void WakeAll(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count && go.activeInHierarchy; i++)
            if (components[i] is Behaviour b) Wake(b);
    }

    private void SleepAll(GameObject go)
    {
        foreach (var component in go.Components)
        {
            if (component is not Behaviour b) continue;
            Refresh(b);
            _world.Routines.StopAll(b);
        }
        _world.NotifyDeactivated(go);
    }

    private void Wake(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (!b.Created)
        {
            b.Created = true;
            if ((b.Calls & EngineCalls.Create) != 0) _world.SafeCall(b, static x => x.OnCreate());
        }
        Refresh(b);
    }

    private void GoLive(Behaviour b)
    {
        b.Live = true;
        Rosters.Join(b);
        _world.Drawables.Joined(b);
        if ((b.Calls & EngineCalls.Enable) != 0) _world.SafeCall(b, static x => x.OnEnable());
        if (!b.Started && !b.StartQueued && b.Live)
        {
            b.StartQueued = true;
            _pendingStarts.Add(b);
        }
    }

    private void GoDark(Behaviour b)
    {
        b.Live = false;
        Rosters.Leave(b);
        _world.Drawables.Left(b);
        if ((b.Calls & EngineCalls.Disable) != 0) _world.SafeCall(b, static x => x.OnDisable());
    }

    /// <summary>Runs every pending start in the order the behaviours went live, including starts queued meanwhile.</summary>
    public void RunPendingStarts()
    {
        while (_pendingStarts.Count > 0)
        {
            _startBatch.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            foreach (var b in _startBatch)
            {
                b.StartQueued = false;
                if (!b.Live || b.Started) continue;
                b.Started = true;
                if ((b.Calls & EngineCalls.Start) != 0) _world.SafeCall(b, static x => x.OnStart());
            }
            _startBatch.Clear();
        }
    }

    /// <summary>Final calls for a component being destroyed: disable if live, then destroy if it was created.</summary>
    public void Retire(Behaviour b)
    {
        if (b.Live) GoDark(b);
        _world.Routines.StopAll(b);
        _world.Calls.Cancel(b, null);
        if (b.Created && (b.Calls & EngineCalls.Destroy) != 0) _world.SafeCall(b, static x => x.OnDestroy());
    }
}
