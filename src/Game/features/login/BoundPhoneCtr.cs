/// <summary>The phone-binding panel's static parts.</summary>
public static class BoundPhoneCtr
{
    /// <summary>The open binding panel's result callback; none while no panel is open.</summary>
    public static Action<string>? Back { get; set; }

    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string GetMd5Str1(string text) => GlobalManager.MD5Encrypt(text);
}
