namespace Reefbite.Game;

/// <summary>
/// Turns a tap on a shark model of the carousel ("Surface_1" to "Surface_15") into the play choice: an owned
/// shark is stored with the scene of the chosen mode, and the loading screen opens. Also ends the short tap
/// lock that the carousel's arrows set, so an arrow's release is not taken for a tap on a model.
/// </summary>
public sealed class SharkSelection : Behaviour
{
    public const string ModelPrefix = "Surface_";
    private const float TapLock = 1.5f;
    private const float PickReach = 1000f;

    private float _timerTap;

    protected override void OnStart() => _timerTap = TapLock;

    protected override void OnFrame()
    {
        if (Input.GetMouseButtonUp(0) && !StaticVariables._nextButtonTap)
        {
            _timerTap = TapLock;
            TakeTap();
        }
        else if (StaticVariables._nextButtonTap)
        {
            _timerTap -= Time.Delta;
            if (_timerTap <= 0f) StaticVariables._nextButtonTap = false;
        }
    }

    private static void TakeTap()
    {
        if (Camera.main is not { } camera) return;
        var ray = camera.ScreenPointToRay(Input.mousePosition);
        if (!Physics.Raycast(ray, out var hit, PickReach) || StaticVariables.popUpEnabled) return;
        string name = hit.collider.gameObject.name;
        Log.Info(name);
        if (!TryOwnedShark(name, out int shark)) return;
        StaticVariables._sharkSelected = shark;
        string? scene = StaticVariables._goToMenu switch
        {
            MenuRoutes.LevelSelection => SceneNames.SharkLevelSelection,
            MenuRoutes.UnderWaterScene => SceneNames.UnderWaterScene,
            _ => null,
        };
        if (scene == null) return;
        StaticVariables._loadScene = scene;
        Scenes.Load(SceneNames.LoadingScene);
    }

    /// <summary>The shark a model's name stands for, when that shark is owned.</summary>
    public static bool TryOwnedShark(string modelName, out int shark)
    {
        shark = 0;
        if (!modelName.StartsWith(ModelPrefix, StringComparison.Ordinal) ||
            !int.TryParse(modelName.AsSpan(ModelPrefix.Length), out int n) || modelName != ModelPrefix + n ||
            !SharkCatalogue.IsOwned(n))
            return false;
        shark = n;
        return true;
    }
}
