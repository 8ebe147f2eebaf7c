/*
 * Builds the property list as a string from a fixed table of string keys, with only the version
 * and the executable's name coming from outside. Publisher writes the result into a Mac bundle's
 * Contents folder and takes the icon's file name from the same constants, so the text and the
 * bundle's layout agree.
 */
using System.Security;

namespace Release;

/// <summary>The macOS bundle's Info.plist: what Finder and the Dock show, and what the system starts.</summary>
internal static class InfoPlist
{
    public const string BundleId = "com.idleheroes.game";
    public const string BundleName = "IdleHeroes";
    public const string DisplayName = "放置勇者传";
    /// <summary>
    /// Has no extension: Publisher adds ".icns" when it copies the icon into Resources, so a new
    /// name here changes the key and the file together.
    /// </summary>
    public const string IconName = "IdleHeroes";

    public static string Text(string version, string executable)
    {
        var keys = new (string Key, string Value)[]
        {
            ("CFBundleName", BundleName),
            ("CFBundleDisplayName", DisplayName),
            ("CFBundleIdentifier", BundleId),
            ("CFBundleVersion", version),
            ("CFBundleShortVersionString", version),
            ("CFBundleExecutable", executable),
            ("CFBundleIconFile", IconName),
            ("CFBundlePackageType", "APPL"),
            ("CFBundleInfoDictionaryVersion", "6.0"),
            ("CFBundleDevelopmentRegion", "zh_CN"),
            ("LSApplicationCategoryType", "public.app-category.role-playing-games"),
            // What the .NET runtime inside the executable needs.
            ("LSMinimumSystemVersion", "14.0"),
        };
        var text = new System.Text.StringBuilder()
            .Append("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n")
            .Append("<!DOCTYPE plist PUBLIC \"-//Apple//DTD PLIST 1.0//EN\" \"http://www.apple.com/DTDs/PropertyList-1.0.dtd\">\n")
            .Append("<plist version=\"1.0\">\n<dict>\n");
        // Values are escaped so that an "&" becomes "&amp;" and the XML stays well formed; the
        // keys are literals that need none.
        foreach (var (key, value) in keys)
            text.Append("  <key>").Append(key).Append("</key>\n  <string>").Append(SecurityElement.Escape(value)).Append("</string>\n");
        // Drawn at the screen's own pixels on a Retina display.
        text.Append("  <key>NSHighResolutionCapable</key>\n  <true/>\n");
        return text.Append("</dict>\n</plist>\n").ToString();
    }
}
