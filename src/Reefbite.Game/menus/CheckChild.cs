namespace Reefbite.Game;

/// <summary>A container that hides itself at creation when every one of its children is hidden.</summary>
public sealed class CheckChild : Behaviour
{
    private static CheckChild? _instance;

    public static CheckChild? Instance => _instance;

    protected override void OnCreate()
    {
        _instance = this;
        Check_Child();
    }

    public void Check_Child()
    {
        var children = transform.Children;
        if (children.Count == 0) return;
        int hidden = 0;
        // A child's own flag under this object's state: while this object is being activated the children's
        // hierarchy state is not brought up to date yet.
        bool shown = gameObject.activeInHierarchy;
        foreach (var child in children)
            if (!shown || !child.gameObject.activeSelf) hidden++;
        if (hidden == children.Count) gameObject.SetActive(false);
    }
}
