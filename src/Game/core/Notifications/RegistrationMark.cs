namespace Game;

/// <summary>The number of observers of every notice type at one moment (<see cref="Dispatcher.Mark"/>).</summary>
public sealed class RegistrationMark
{
    internal RegistrationMark(Dictionary<NoticeType, int> counts) => Counts = counts;

    internal IReadOnlyDictionary<NoticeType, int> Counts { get; }
}
