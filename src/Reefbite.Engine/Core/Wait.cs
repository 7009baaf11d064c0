namespace Reefbite.Engine;

/// <summary>Anything a routine can wait for until it reports done: requests, scene loads, other routines.</summary>
public interface IAwaitable
{
    bool IsDone { get; }
}

/// <summary>What a routine yields to say when it wants to go on.</summary>
public abstract class WaitInstruction
{
    internal WaitInstruction() { }
}

public static class Wait
{
    /// <summary>Go on next frame (yielding null means the same).</summary>
    public static readonly WaitInstruction Frame = new FrameWait();

    /// <summary>Go on after the next physics step.</summary>
    public static readonly WaitInstruction PhysicsStep = new PhysicsStepWait();

    /// <summary>Go on after this frame has been drawn.</summary>
    public static readonly WaitInstruction EndOfFrame = new EndOfFrameWait();

    /// <summary>Go on once this many seconds of scaled time have passed.</summary>
    public static WaitInstruction Seconds(float seconds) => new SecondsWait(seconds, false);

    /// <summary>Go on once this many real seconds have passed, whatever the time scale.</summary>
    public static WaitInstruction RealSeconds(float seconds) => new SecondsWait(seconds, true);

    public static WaitInstruction Until(Func<bool> condition) => new UntilWait(condition);

    public static WaitInstruction While(Func<bool> condition) => new UntilWait(() => !condition());
}

internal sealed class FrameWait : WaitInstruction;
internal sealed class PhysicsStepWait : WaitInstruction;
internal sealed class EndOfFrameWait : WaitInstruction;
internal sealed class SecondsWait(float seconds, bool real) : WaitInstruction
{
    public float Seconds { get; } = seconds;
    public bool Real { get; } = real;
}
internal sealed class UntilWait(Func<bool> condition) : WaitInstruction
{
    public Func<bool> Condition { get; } = condition;
}
