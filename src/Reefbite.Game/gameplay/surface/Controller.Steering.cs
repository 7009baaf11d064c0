/*
 * Runs the shark's frame: level the body, read the axis, apply touches and keys, then handle the
 * leap button, health, score pop-up and land drain. Steering picks a direction and leaves clips
 * and MoveSpeed to MoveForward and MoveBackward, while the steps here do the turning and most of
 * the moving. The countdown's timerfalse flag stops the whole loop, and running out of health sets
 * that flag.
 */
namespace Reefbite.Game;

public sealed partial class Controller
{
    private const float TurnRate = 100f;
    private const float TouchDrive = 7f;
    private const float KeyDrive = 5f;
    private const float DriveDeadBand = 10f;

    protected override void OnFrame()
    {
        if (TimeManager.instance.Exists() && TimeManager.instance.timerfalse) return;
        KeepUpright();
        // Uses the MoveSpeed chosen in an earlier frame, since the move methods run further down.
        // The contact code reads MoveDir as the direction of its pushes.
        MoveDir = transform.forward * VirtualInput.GetAxis("Vertical") * MoveSpeed;
        if (MoveDir.LengthSquared() == 0f && _swimSound.Exists() && _swimSound.isPlaying) _swimSound.Stop();
        SteerByTouches();
        SteerByKeys();
        IdleWhenStill();
        if (Input.GetMouseButtonDown(0)) InputControll(Input.mousePosition);
        LeapFromAttackButton();
        CheckHealthOut();
        WatchDeathClip();
        AnimateScorePop();
        DrainOnLand();
    }

    private void KeepUpright()
    {
        Vector3 euler = transform.eulerAngles;
        var upright = Rotations.Euler(0f, euler.Y, 0f);
        // The blend factor grows with the time since start: 0.2 * 5 s reaches a full correction in
        // one frame, while early frames only ease toward upright. The heading is kept, as only Y
        // goes into the target.
        if (euler.Z > 3f) transform.rotation = Rotations.Slerp(transform.rotation, upright, 0.2f * Time.SinceStart);
        if (euler.X > 1f) transform.rotation = Rotations.Slerp(transform.rotation, upright, 0.2f * Time.SinceStart);

        if (!SharkBody.Exists() || (_ownClips.Exists() && _ownClips.IsPlaying("Jump"))) return;
        if (SharkBody.transform.eulerAngles.X >= 4f)
            SharkBody.transform.rotation = Rotations.Slerp(SharkBody.transform.rotation,
                Rotations.Euler(0f, transform.eulerAngles.Y, 0f), 0.02f * Time.SinceStart);
    }

    // Only touch 0 steers; every further finger repeats its drive in the same frame.
    private void SteerByTouches()
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (i == 0)
            {
                if (touch.phase == TouchPhase.Began)
                {
                    moveForWard_v = true;
                    f = touch.position.X;
                    ystartPosi = touch.position.Y;
                }
                TurnAndPickDrive(touch);
                if (touch.phase == TouchPhase.Ended)
                {
                    // Clearing both flags also stops the other fingers in this frame, because they
                    // repeat whatever drive touch 0 has chosen.
                    moveForWard_v = moveBackWard_v = false;
                    continue;
                }
            }
            Drive();
        }
    }

    private void TurnAndPickDrive(Touch touch)
    {
        float x = touch.position.X, y = touch.position.Y;
        // f follows the finger, so x is compared with the last position and not with where the
        // drag began. A finger held still stops turning, and the turn depends on the sign of the
        // movement, not its size: 100 degrees a second, or 2 in a 0.02 s frame.
        if (x < f)
        {
            transform.Rotate(Vectors.Up, -TurnRate * Time.Delta);
            f = x;
        }
        else if (x > f)
        {
            transform.Rotate(Vectors.Up, TurnRate * Time.Delta);
            f = x;
        }
        // The switch point lies 10 below the starting height: from 300, a finger under 290 drives
        // backward and one above 290 forward, so a finger that has not moved drives forward. At
        // exactly 290 the last choice stays.
        if (ystartPosi > y + DriveDeadBand) (moveForWard_v, moveBackWard_v) = (false, true);
        else if (ystartPosi < y + DriveDeadBand) (moveForWard_v, moveBackWard_v) = (true, false);
    }

    private void Drive()
    {
        if (moveForWard_v)
        {
            MoveForward();
            transform.Translate(Vectors.Forward * TouchDrive * Time.Delta);
        }
        if (moveBackWard_v)
        {
            MoveBackward();
            transform.Translate(Vectors.Forward * -TouchDrive * Time.Delta);
        }
    }

    private void SteerByKeys()
    {
        if (Input.GetKey(Keys.UpArrow))
        {
            MoveForward();
            transform.Translate(Vectors.Forward * KeyDrive * Time.Delta);
        }
        if (Input.GetKey(Keys.LeftArrow)) transform.Rotate(Vectors.Up, -TurnRate * Time.Delta);
        if (Input.GetKey(Keys.RightArrow)) transform.Rotate(Vectors.Up, TurnRate * Time.Delta);
        if (Input.GetKeyDown(Keys.Space) && !Jumping)
        {
            // Jump does not set the flag itself, so it is set here first; ResetJump clears it 2.5
            // s later.
            Jumping = true;
            Jump();
        }
    }

    private void IdleWhenStill()
    {
        if (Input.anyKey || Jumping || !_ownClips.Exists() || _ownClips.IsPlaying("Jump")) return;
        _ownClips.CrossFade("Slow Swim", 0.2f);
    }

    private void LeapFromAttackButton()
    {
        if (!AttackButtn.Exists()) return;
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            // Only the frame in which a finger lands counts, so holding the button does not repeat
            // the leap.
            if (touch.phase != TouchPhase.Began || !AttackButtn.HitTest(touch.position)) continue;
            if (!Jumping && Time.Scale > 0f)
            {
                Jumping = true;
                Jump();
            }
        }
    }

    private void CheckHealthOut()
    {
        var countdown = TimeManager.instance;
        if (Health > 0f || GameManager.LevelCompleted || !countdown.Exists() || countdown.timerfalse) return;
        // Set before either outcome, so the guard at the top of OnFrame ends the loop from the
        // next frame and the offer or failure is raised once. The first time health runs out
        // brings the video offer, a later time fails the level.
        countdown.timerfalse = true;
        if (!Is_OnlyOnce)
        {
            Is_OnlyOnce = true;
            AskForLifeWithVideo();
        }
        else countdown.CallLevelFail();
    }

    // Nothing in the game starts "deathcrok"; scene data or an animation can, and then it opens the old fail page.
    private void WatchDeathClip()
    {
        if (!_ownClips.Exists() || !_ownClips.IsPlaying("deathcrok")) return;
        // The clip's state exists here, because the clip has just been found playing.
        float normalised = _ownClips["deathcrok"]!.normalizedTime;
        Log.Info("deathcrok " + normalised);
        if (normalised > 0.9f) Scenes.Load(SceneNames.LevelFail);
    }

    private void AnimateScorePop()
    {
        // Empty text means no pop-up is running; ScoreHit starts one by writing the points.
        if (!ScorePop.Exists() || ScorePop.text == "") return;
        _scorePopRise ??= Tween.Args("x", 0.4f, "y", 0.9f, "time", 1.5f, "delay", 0.1f, "easetype", "spring");
        Tween.MoveTo(ScorePop.gameObject, _scorePopRise);
        // Losing 0.6 a second, alpha falls from 1 to 0 in about 1.7 s, ahead of the 2.1 s reset
        // that ScoreHit schedules. The lines after the check restore alpha and position for the
        // next score.
        ScorePopColor = ScorePopColor.WithAlpha(ScorePopColor.a - 0.6f * Time.Delta);
        ScorePop.color = ScorePopColor;
        if (ScorePopColor.a > 0f) return;
        ScorePop.text = "";
        ScorePopColor = ScorePopColor.WithAlpha(1f);
        ScorePop.transform.position = ScorePopHome;
        Tween.Stop(ScorePop.gameObject);
    }

    // Counted per rendered frame, as the game always has; a frame of stopped time drains nothing.
    private void DrainOnLand()
    {
        if (!onGround || Health <= 0f || Time.Delta <= 0f) return;
        // A full 100 lasts 400 frames on the ground. This step follows CheckHealthOut, so health
        // that reaches zero here is acted on in the next frame.
        Health -= 0.25f;
        SizeHealthBar();
    }
}
