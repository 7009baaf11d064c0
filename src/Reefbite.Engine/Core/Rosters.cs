using System.Runtime.CompilerServices;

namespace Reefbite.Engine;

/// <summary>One roster per per-frame engine call; a behaviour is on a roster while it is live and overrides the call.</summary>
internal sealed class Rosters
{
    public readonly BehaviourList Frame = new(0);
    public readonly BehaviourList LateFrame = new(1);
    public readonly BehaviourList PhysicsStep = new(2);
    public readonly BehaviourList GuiEvent = new(3);
    public readonly BehaviourList AppPause = new(4);
    public readonly BehaviourList AppQuit = new(5);

    public void Join(Behaviour b)
    {
        var calls = b.Calls;
        if ((calls & EngineCalls.Frame) != 0) Frame.Add(b);
        if ((calls & EngineCalls.LateFrame) != 0) LateFrame.Add(b);
        if ((calls & EngineCalls.PhysicsStep) != 0) PhysicsStep.Add(b);
        if ((calls & EngineCalls.GuiEvent) != 0) GuiEvent.Add(b);
        if ((calls & EngineCalls.AppPause) != 0) AppPause.Add(b);
        if ((calls & EngineCalls.AppQuit) != 0) AppQuit.Add(b);
    }

    public void Leave(Behaviour b)
    {
        Frame.Remove(b);
        LateFrame.Remove(b);
        PhysicsStep.Remove(b);
        GuiEvent.Remove(b);
        AppPause.Remove(b);
        AppQuit.Remove(b);
    }
}

/// <summary>One slot per roster of <see cref="Rosters"/>.</summary>
[InlineArray(6)]
internal struct RosterSlotTable
{
    private int _slot;
}
