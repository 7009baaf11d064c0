/*
 * Turns physics contacts into state for the rest of the shark's code. Ground and water contacts
 * set the flags that choose the swim speed and the drain on land, bullets lower the health, and
 * props are pushed along MoveDir and scored. Scoring writes the pop-up text that the frame loop
 * then lifts and fades.
 */
namespace Reefbite.Game;

public sealed partial class Controller
{
    private const float BulletDamage = 20f;

    protected override void OnCollisionStay(Collision collision)
    {
        string otherTag = collision.gameObject.tag;
        // Each swap sets one flag and clears the other, so with both surfaces touching the last
        // contact reported wins. Leaving the water does not clear inWater; touching ground does.
        if (!inWater && otherTag == SurfaceTags.Water) (inWater, onGround) = (true, false);
        if (!onGround && otherTag == SurfaceTags.Ground) (onGround, inWater) = (true, false);
        if (otherTag == SurfaceTags.Objects)
            Push(collision, new Vector3(MoveDir.X, MoveDir.Y + Rand.Range(10, 15), MoveDir.Z));
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.gameObject.tag == SurfaceTags.Ground) onGround = false;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.gameObject.tag == SurfaceTags.WaterTop) StillInWater = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.tag == SurfaceTags.WaterTop) StillInWater = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Sinking at 0.9 or slower makes no splash, so gentle bobbing through the surface stays
        // silent.
        if (other.gameObject.tag == SurfaceTags.WaterTop && _body.Exists() && _body.velocity.Y < -0.9f)
            DesignPage.PlayAtCamera("SHARK BACK INTO WATER");
    }

    // The tests run in turn on the current tag, so a prop retagged by the first two is also pushed by the last.
    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.gameObject;
        if (other.tag == SurfaceTags.Objects)
        {
            ScoreHit(other);
            // With a level MoveDir the upward part of the push is 10 * 50 = 500.
            Push(collision, new Vector3(MoveDir.X, MoveDir.Y + 10f, MoveDir.Z) * 50f);
            DesignPage.PlayAtCamera("HitBox");
        }
        if (other.tag == SurfaceTags.Ball)
        {
            DesignPage.PlayAtCamera("HitBox");
            ScoreHit(other);
            Push(collision, new Vector3(MoveDir.X, MoveDir.Y + 6f, MoveDir.Z) * Rand.Range(50, 70));
        }
        if (other.tag == SurfaceTags.Bullet)
        {
            GameObject.Destroy(other);
            Health -= BulletDamage;
            // The bar does not watch Health, so each change has to resize it.
            SizeHealthBar();
        }
        if (other.tag == SurfaceTags.ObjNoScore)
        {
            Push(collision, new Vector3(MoveDir.X, MoveDir.Y + 6f, MoveDir.Z) * Rand.Range(50, 70));
            DesignPage.PlayAtCamera("HitBox");
        }
    }

    private void ScoreHit(GameObject prop)
    {
        int points = 10 * Rand.Range(1, 4);
        if (ScorePop.Exists())
        {
            // A hit while an earlier pop-up is still rising starts it again from home at full
            // alpha.
            Tween.Stop(ScorePop.gameObject);
            ScorePopColor = ScorePopColor.WithAlpha(1f);
            ScorePop.transform.position = ScorePopHome;
            ScorePop.text = "+" + points;
        }
        Prefs.SetInt(StoredKeys.LevelScore, Prefs.GetInt(StoredKeys.LevelScore) + points);
        Invoke(nameof(ResetSCorePop), 2.1f);
        // The new tag lets a prop score only once; later hits just push it.
        prop.tag = SurfaceTags.ObjNoScore;
    }

    private static void Push(Collision collision, Vector3 force)
    {
        if (collision.rigidbody.Exists()) collision.rigidbody.AddForce(force);
    }

    public void ResetSCorePop()
    {
        if (!ScorePop.Exists()) return;
        ScorePop.text = "";
        ScorePop.transform.position = ScorePopHome;
    }
}
