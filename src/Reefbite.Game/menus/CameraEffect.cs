namespace Reefbite.Game;

/// <summary>
/// The menu camera: glides toward the anchor of the page in view (main page, store and settings, mode
/// choice), covering each frame the frame time's share of the way left.
/// </summary>
public sealed class CameraEffect : Behaviour
{
    public static CameraEffect? _camPathControl;

    public Transform? _initialPosi;
    public Transform? _storePosi;
    public Transform? _themePosi;
    public Transform? _targetPosi;

    protected override void OnStart()
    {
        Time.Scale = 1f;
        _targetPosi = _initialPosi;
        _camPathControl = this;
    }

    protected override void OnFrame()
    {
        if (!_targetPosi.Exists()) return;
        float share = MathF.Min(Time.Delta, 1f);
        transform.position = Vector3.Lerp(transform.position, _targetPosi.position, share);
    }

    public void GoToStore() => _targetPosi = _storePosi;

    public void GoToTheme() => _targetPosi = _themePosi;

    public void GoToMenuFromTheme() => _targetPosi = _initialPosi;

    public void GoToMenuFromStore() => _targetPosi = _initialPosi;
}
