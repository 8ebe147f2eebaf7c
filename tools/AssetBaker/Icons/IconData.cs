namespace AssetBaker.Icons;

/// <summary>One icon with its alias chain already folded in: the SVG body plus its box and flips.</summary>
public sealed record IconData(
    string Body,
    double Left,
    double Top,
    double Width,
    double Height,
    bool HFlip,
    bool VFlip,
    int Rotate,
    bool Hidden);
