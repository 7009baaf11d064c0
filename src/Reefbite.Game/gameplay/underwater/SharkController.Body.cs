using System.Collections;

namespace Reefbite.Game;

/// <summary>The shark's body: which model shows, its clips, the forward swim of its root motion, knock-back, floor and death.</summary>
public sealed partial class SharkController
{
    public const string MoveClip = "Dragon1_Move";
    public const string AttackClip = "Dragon1_Attack";

    /// <summary>
    /// Units a second along the body's facing that the move clip carries the shark, used when the model's
    /// move clip brings no root motion of its own.
    /// </summary>
    public Vector3 swimRootMotion = new(0f, 0f, 12f);

    private static readonly Quaternion DeadRoll = Rotations.Euler(0f, 90f, 145f);

    private Vector3 _bodyRest;

    /// <summary>The body model of the chosen shark: sharks up to 5 (and below 1), 6-10 and 11-15; none above.</summary>
    public GameObject? ShownBody(int shark) => shark switch
    {
        <= 5 => Dragan_play,
        <= 10 => Dragan_play2,
        <= 15 => Dragan_play3,
        _ => null,
    };

    private void ShowBody(int shark)
    {
        var shown = ShownBody(shark);
        if (shown == null) return;
        foreach (var body in new[] { Dragan_play, Dragan_play2, Dragan_play3 })
            if (body.Exists()) body.SetActive(body == shown);
        var camera = Camera.main;
        if (shown.Exists() && camera.Exists()) camera.transform.SetParent(shown.transform, worldPositionStays: true);
    }

    // A move clip without root motion of its own gets the shark's swim speed, so touch players still swim.
    private void PrepareSwimClip()
    {
        var body = ShownBody(StaticVariables._sharkSelected);
        if (!body.Exists()) return;
        _bodyRest = body.transform.localPosition;
        var player = body.GetComponent<Animation>();
        var move = player?.clips.Find(c => c.name == MoveClip);
        if (move != null && move.rootMotion == Vector3.Zero) move.rootMotion = swimRootMotion;
    }

    /// <summary>Swims with a finger or the pointer on the joystick (or always on a touch build).</summary>
    public bool SwimsForward => _mobile || xposi.X != 0f || xposi.Y != 0f;

    // The clip's root motion has moved the body inside the shark: the shark takes the step (when it swims
    // and nothing is in front of it) and the body goes back to its place.
    protected override void OnLateFrame()
    {
        var body = ShownBody(StaticVariables._sharkSelected);
        if (!body.Exists()) return;
        Vector3 rest = transform.TransformPoint(_bodyRest);
        Vector3 step = body.transform.position - rest;
        if (step == Vector3.Zero) return;
        body.transform.localPosition = _bodyRest;
        if (SwimsForward && !StaticVariables._sharkDead && !_frontWall && !_groundBody) transform.position += step;
    }

    public void CalcVelocity() => StartRoutine(Velocity());

    private IEnumerator Velocity()
    {
        while (true)
        {
            _prevPosi = transform.position;
            yield return Wait.EndOfFrame;
            float frame = Time.Delta;
            // A frame of no time (paused) has no speed to measure.
            if (frame > 0f) jumpSpeed = Vector3.Distance(_prevPosi, transform.position) / frame;
        }
    }

    public void GameStart() => StartRoutine(StartDelay());

    private IEnumerator StartDelay()
    {
        yield return Wait.Seconds(0f);
        _gameStarted = true;
    }

    public void KillFishEffect(GameObject eatFish)
    {
        Log.Info("Fish Triggered INSIDE");
        if (_sharkAnimate.Exists()) _sharkAnimate.SetTrigger("Eating");
        PlayOnBody(AttackClip);
        Invoke(nameof(StopBlood), 0.5f);
        Invoke(nameof(Call_DragnMoveAnimation), 1f);
        if (GameManagerUW._gameMgrUW.Exists()) GameManagerUW._gameMgrUW.ScoreCount(10, eatFish);
    }

    public void Call_DragnMoveAnimation() => PlayOnBody(MoveClip);

    private void PlayOnBody(string clip)
    {
        var body = ShownBody(StaticVariables._sharkSelected);
        var player = body.Exists() ? body.GetComponent<Animation>() : null;
        if (!player.Exists()) return;
        player.CrossFade(clip);
        if (player[clip] is { } state) state.speed = 1f;
    }

    public void StopBlood() { }

    public void StopKillFish() => Log.Info("Fish Exitted");

    public void PushEffect()
    {
        explosionPush = true;
        Invoke(nameof(NormalSwim), 1f);
    }

    public void NormalSwim() => explosionPush = false;

    public void GroundCollision()
    {
        _swimSpeed = 15f;
        _groundBody = true;
    }

    public void GroundCollisonExit()
    {
        _swimSpeed = 12f;
        _groundBody = false;
    }

    private void DeadStep()
    {
        transform.rotation = Rotations.Slerp(transform.rotation, DeadRoll, Time.Delta * 1.5f);
        v = -0.5f;
        MoveUporDown();
        if (_sharkAnimate.Exists()) _sharkAnimate.SetBool("Dead", true);
    }
}
