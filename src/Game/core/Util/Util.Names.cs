namespace Game;

public static partial class Util
{
    /// <summary>A surname and a given name, the given name sometimes cut to its first character.</summary>
    public static string randomName()
    {
        string surname = Define.surnameList[RandomInt(0, Define.surnameList.Count)];
        string given = Define.lastnameList[RandomInt(0, Define.lastnameList.Count)];
        if (given.Length > 1 && RandomInt(0, 100) > 70) given = given.Substring(0, 1);
        return surname + given;
    }
}
