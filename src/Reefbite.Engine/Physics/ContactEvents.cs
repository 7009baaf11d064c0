/*
 * Turns a queued contact event into calls on behaviours. Deliver addresses the collider's own
 * object and then its body's, CallOn picks the live components whose flags ask for this phase, and
 * Call invokes the matching method. The physics step runs this last, over a list filled earlier,
 * so the collider's state is checked again here.
 */
namespace Reefbite.Engine;

/// <summary>Delivers contact calls to the behaviours that override them, without allocating per call.</summary>
internal static class ContactEvents
{
    public static void Deliver(World world, in ContactEvent e)
    {
        var self = e.Self;
        if (self.IsDestroyed || !self.gameObject.activeInHierarchy) return;
        CallOn(world, self.gameObject, e);
        var body = self.Body;
        // Without the comparison, a collider on the same object as its body would get each call
        // twice.
        if (body != null && body.gameObject != self.gameObject) CallOn(world, body.gameObject, e);
    }

    private static void CallOn(World world, GameObject target, in ContactEvent e)
    {
        EngineCalls wanted = Flag(e.Phase, e.Contact.IsTrigger);
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.Live || (b.Calls & wanted) == 0) continue;
            try
            {
                Call(b, e);
            }
            catch (Exception error)
            {
                // A failure is caught per behaviour, so the remaining components still get their
                // call.
                world.ReportFailure(b, error);
            }
        }
    }

    private static void Call(Behaviour b, in ContactEvent e)
    {
        if (e.Contact.IsTrigger)
        {
            switch (e.Phase)
            {
                case ContactPhase.Enter: b.OnTriggerEnter(e.Other); break;
                case ContactPhase.Stay: b.OnTriggerStay(e.Other); break;
                default: b.OnTriggerExit(e.Other); break;
            }
            return;
        }
        // The contact keeps one collision object per side and reuses it from step to step, even
        // for later pairs, so its contents change after the call.
        var collision = e.Contact.CollisionFor(e.Self);
        switch (e.Phase)
        {
            case ContactPhase.Enter: b.OnCollisionEnter(collision); break;
            case ContactPhase.Stay: b.OnCollisionStay(collision); break;
            default: b.OnCollisionExit(collision); break;
        }
    }

    private static EngineCalls Flag(ContactPhase phase, bool trigger) => (phase, trigger) switch
    {
        (ContactPhase.Enter, true) => EngineCalls.TriggerEnter,
        (ContactPhase.Stay, true) => EngineCalls.TriggerStay,
        (ContactPhase.Exit, true) => EngineCalls.TriggerExit,
        (ContactPhase.Enter, false) => EngineCalls.CollisionEnter,
        (ContactPhase.Stay, false) => EngineCalls.CollisionStay,
        _ => EngineCalls.CollisionExit,
    };
}
