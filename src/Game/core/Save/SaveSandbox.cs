namespace Game;

/// <summary>
/// Everything the save readers touch outside the objects they return, the bus included (the
/// models register as they are built, also one whose entry then fails half-way). Taken before a
/// file is read and put back afterwards, so the running game does not notice the reading. Inside,
/// the class-wide lists start empty, as in a fresh process. What is taken is what the state
/// table (<see cref="GameState"/>) says a save reads or sets.
/// </summary>
internal sealed class SaveSandbox : IDisposable
{
    private readonly RegistrationMark _bus;
    private readonly object?[] _taken;

    public SaveSandbox()
    {
        var slots = GameState.Slots;
        _taken = new object?[slots.Count];
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].Sandbox == StateSandbox.None) continue;
            _taken[i] = slots[i].Boxed;
            if (slots[i].Sandbox == StateSandbox.Fresh) slots[i].Reset();
        }
        _bus = Dispatcher.Instance.Mark();
    }

    public void Dispose()
    {
        var slots = GameState.Slots;
        for (int i = 0; i < slots.Count; i++)
            if (slots[i].Sandbox != StateSandbox.None) slots[i].Boxed = _taken[i];
        Dispatcher.Instance.RollBack(_bus);
    }
}
