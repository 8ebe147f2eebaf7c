namespace Game.Tests.Support;

/// <summary>A data-driven test that opens the real window; skipped where there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowFactAttribute.Reason() is { } reason) Skip = reason;
    }
}
