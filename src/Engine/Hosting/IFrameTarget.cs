using Engine.Input;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>What a host drives once per frame: the engine's application object.</summary>
public interface IFrameTarget
{
    /// <summary>Runs one frame: input, fixed ticks, updates, tweens, deferred destroys, layout.</summary>
    void Frame(float deltaSeconds, InputState input);

    /// <summary>Draws the current tree.</summary>
    void Draw(IRenderer renderer);

    /// <summary>Window minimised or restored (background / foreground).</summary>
    void SetPaused(bool paused);

    /// <summary>The window is closing: quit callbacks run.</summary>
    void NotifyQuit();

    /// <summary>The host switched the canvas to this size (the window changed from tall to wide or back).</summary>
    void ResizeCanvas(int width, int height) { }

    /// <summary>True once something asked the application to quit.</summary>
    bool QuitRequested { get; }
}
