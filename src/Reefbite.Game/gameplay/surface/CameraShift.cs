namespace Reefbite.Game;

/// <summary>Moves its object up or down while the pointer is held on one of two screen buttons.</summary>
public sealed class CameraShift : Behaviour
{
    public GuiTexture? btn_Up;
    public GuiTexture? btn_Down;
    public int _speed = 10;

    protected override void OnFrame()
    {
        if (!Input.GetMouseButton(0)) return;
        Vector2 pointer = Input.mousePosition;
        Vector3 step = Vectors.Up * Time.Delta * _speed;
        if (btn_Up.Exists() && btn_Up.HitTest(pointer)) transform.position += step;
        if (btn_Down.Exists() && btn_Down.HitTest(pointer)) transform.position -= step;
    }
}
