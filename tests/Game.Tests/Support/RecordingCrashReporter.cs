using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>A crash reporter that keeps what it was told.</summary>
internal sealed class RecordingCrashReporter : ICrashReporter
{
    public List<(Exception Error, bool Fatal)> Records { get; } = new();

    public void Start(string appId, bool debugMode = false) { }

    public void Attach(EngineApp app) { }

    public void Record(Exception error, bool fatal) => Records.Add((error, fatal));
}
