/*
 * Sideways speed is set only while grounded, so a jump keeps its take-off direction, and gravity
 * adds up in moveDirection between frames. Both inputs are static, so all instances share them.
 */
namespace Reefbite.Game;

/// <summary>Moves a character controller sideways by a shared input, jumps on request and falls under gravity.</summary>
public sealed class CharacterMovement : Behaviour
{
    public static float horizontal = 0f;
    public static bool jump = false;

    public float speed = 1f;
    public float jumpSpeed = 8f;
    public float gravity = 20f;

    [NonSerialized] private Vector3 moveDirection;

    protected override void OnFrame()
    {
        var controller = GetComponent<CharacterController>();
        if (!controller.Exists()) return;
        if (controller.isGrounded)
        {
            moveDirection = transform.TransformDirection(new Vector3(1f, 0f, 0f) * horizontal) * speed;
            // The request waits for a grounded frame, which uses it up; 8 upward against 20 of
            // gravity rises for about 0.4 s.
            if (jump)
            {
                moveDirection.Y = jumpSpeed;
                jump = false;
            }
        }
        moveDirection.Y -= gravity * Time.Delta;
        controller.Move(moveDirection * Time.Delta);
    }
}
