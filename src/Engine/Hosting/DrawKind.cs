namespace Engine.Hosting;

/// <summary>Kinds of calls a <see cref="RecordingRenderer"/> records.</summary>
public enum DrawKind
{
    FillRect,
    StrokeRect,
    Sprite,
    Text,
    PushClip,
    PopClip,
}
