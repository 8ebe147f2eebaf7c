using Engine.Hosting;

namespace Game;

/// <summary>The crash-reporting service: started once with the application id, then told of every error nobody handled.</summary>
public interface ICrashReporter
{
    /// <summary>Starts catching the process's unhandled errors (later calls only change the id).</summary>
    void Start(string appId, bool debugMode = false);

    /// <summary>Also records the errors the engine catches in component callbacks of this application.</summary>
    void Attach(EngineApp app);

    /// <summary>Records one error; never throws.</summary>
    void Record(Exception error, bool fatal);
}
