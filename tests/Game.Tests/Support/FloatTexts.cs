using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>The float messages the player was shown, as the log has them, oldest first.</summary>
public sealed class FloatTexts : IReadOnlyList<string>
{
    private List<string> Read() =>
        Log.Recent.Where(l => l.Text.StartsWith(Util.FloatMsgLogPrefix, StringComparison.Ordinal))
            .Select(l => l.Text[Util.FloatMsgLogPrefix.Length..]).ToList();

    public int Count => Read().Count;

    public string this[int index] => Read()[index];

    /// <summary>Forgets the messages so far (and the rest of the recent log with them).</summary>
    public void Clear() => Log.ClearRecent();

    public IEnumerator<string> GetEnumerator() => Read().GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
