/*
 * Plays the model's swim and leap clips and picks MoveSpeed, which the frame loop turns into
 * MoveDir on its next pass. The steering code calls the two move methods while a direction is
 * held; Jump starts a leap and its delayed ResetJump ends it. While Jumping is set, the move
 * methods leave clips and speed alone.
 */
namespace Reefbite.Game;

public sealed partial class Controller
{
    private const string LeapClip = "Take 001";
    private const string SwimClip = "Dragon1_Idle";
    private static readonly Vector3 LeapForce = new(0f, 3000f, 0f);

    public void MoveForward()
    {
        var model = ModelClips();
        if (Jumping || !model.Exists() || model.IsPlaying(LeapClip)) return;
        model.CrossFade(SwimClip, 1f);
        SetClipSpeed(model, SwimClip, 2f);
        MoveSpeed = inWater ? 8f : StillInWater ? 7f : 6f;
    }

    public void MoveBackward()
    {
        // MoveDir already contains MoveSpeed, so at speed 8 with the axis at -1 this covers 8 * 8
        // / 5 = 12.8 units a second backwards. It stands before the leap check and so applies in
        // mid-leap too.
        transform.Translate(MoveDir * (MoveSpeed / 5f) * Time.Delta, Space.World);
        var model = ModelClips();
        if (Jumping || !model.Exists() || model.IsPlaying(LeapClip)) return;
        if (inWater)
        {
            model.CrossFade(SwimClip, 0.5f);
            MoveSpeed = 8f;
        }
        else if (StillInWater)
        {
            model.CrossFade(SwimClip, 1f);
            SetClipSpeed(model, SwimClip, 1f);
            MoveSpeed = 7f;
        }
        else
        {
            model.CrossFade(SwimClip, 0.2f);
            SetClipSpeed(model, SwimClip, 1f);
            MoveSpeed = 6f;
        }
    }

    /// <summary>The leap attack: out of the water with a splash, the model's bite, and back after 2.5 s.</summary>
    public void Jump()
    {
        DesignPage.PlayAtCamera("SHARK JUMP");
        var model = ModelClips();
        if (model.Exists())
        {
            model.CrossFade(LeapClip);
            SetClipSpeed(model, LeapClip, 1f);
        }
        if (_body.Exists()) _body.AddForce(LeapForce);
        // Callers set Jumping before the leap; this delayed call clears it and so allows the next
        // one.
        Invoke(nameof(ResetJump), 2.5f);
    }

    public void ResetJump()
    {
        Jumping = false;
        var model = ModelClips();
        if (!model.Exists()) return;
        model.CrossFade(SwimClip, 0f);
        SetClipSpeed(model, SwimClip, 0.2f);
    }

    // The models' root holds all fifteen sharks and the camera shows one: its player is the one to drive.
    private Animation? ModelClips()
    {
        // A hidden model's player is dropped and searched for again, so a change of shark is
        // picked up.
        if (_modelClips.Exists() && _modelClips.gameObject.activeInHierarchy) return _modelClips;
        _modelClips = PlayerObj_anim.Exists() ? PlayerObj_anim.GetComponentInChildren<Animation>() : null;
        return _modelClips;
    }

    private static void SetClipSpeed(Animation player, string clip, float speed)
    {
        if (player[clip] is { } state) state.speed = speed;
    }
}
