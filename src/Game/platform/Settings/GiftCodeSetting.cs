namespace Game;

/// <summary>One gift code of the settings file and the diamonds it gives.</summary>
public sealed class GiftCodeSetting
{
    public string code { get; set; } = "";
    public int diamonds { get; set; }
}
