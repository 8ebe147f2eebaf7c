/*
 * Checks that the log keeps its newest 500 lines in memory, oldest first, while console and
 * directory output are off. The log's state is static, so the constructor clears it before each
 * case and Dispose clears it again and restores the console setting.
 */
using Engine.Hosting;

namespace Game.Tests.Engine;

/// <summary>The log's recent lines, which tests and the crash report read, with or without a console or file to write to.</summary>
public sealed class LogTests : IDisposable
{
    private readonly bool _console = Log.ToConsole;

    public LogTests()
    {
        Log.ToConsole = false;
        Log.SetDirectory(null);
        Log.ClearRecent();
    }

    [Theory]
    [InlineData(3)]
    [InlineData(500)]
    [InlineData(501)]
    [InlineData(1234)]
    public void The_recent_lines_are_the_last_five_hundred_oldest_first_even_with_nowhere_to_write(int lines)
    {
        for (int i = 0; i < lines; i++) Log.Write(i % 2 == 0 ? LogLevel.Info : LogLevel.Warning, "line " + i);

        var recent = Log.Recent;
        int first = Math.Max(0, lines - 500);
        Assert.Equal(lines - first, recent.Count);
        for (int i = 0; i < recent.Count; i++)
        {
            int n = first + i;
            Assert.Equal(("line " + n, n % 2 == 0 ? LogLevel.Info : LogLevel.Warning), (recent[i].Text, recent[i].Level));
        }
    }

    public void Dispose()
    {
        Log.ClearRecent();
        Log.ToConsole = _console;
    }
}
