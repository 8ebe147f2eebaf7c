namespace Engine.Widgets;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum FillMethod
{
    /// <summary>A bar filling from the left (or from the right with <see cref="Image.FillFromEnd"/>).</summary>
    Horizontal,

    /// <summary>A bar filling from the bottom (or from the top with <see cref="Image.FillFromEnd"/>).</summary>
    Vertical,
}
