namespace Orlin.ProjectMirel.Features.Home.Naming;

/// <summary>The outcome of the client's name check.</summary>
public enum NameInValid
{
    Valid = 0,
    Empty = 1,
    DefaultOrSubOfDefault = 2,
    SensiviveIncluded = 3,
    MaxLength = 4,
}

/// <summary>The checks and the random-name button that the first-naming and the rename panels share.</summary>
public static class NameRules
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string Placeholder = "请输入昵称";
    public const string EmptyText = "昵称不能为空，请重新输入";
    public const string TooLongText = "昵称最多7字";
    public const string PlaceholderText = "昵称暂时无法使用，请重新输入";
    public const string UsedText = "该昵称已存在，请重新输入";
    public const string SensitiveText = "昵称包含敏感词，请重新输入";

    /// <summary>Checks a name and shows the refusal; the length counts characters.</summary>
    public static NameInValid Check(string? text, int maxLength)
    {
        var result = Verdict(text, maxLength);
        switch (result)
        {
            case NameInValid.Empty: Toast.Show(EmptyText); break;
            case NameInValid.MaxLength: Toast.Show(TooLongText); break;
            case NameInValid.DefaultOrSubOfDefault: Toast.Show(PlaceholderText); break;
        }
        return result;
    }

    public static NameInValid Verdict(string? text, int maxLength)
    {
        if (string.IsNullOrEmpty(text)) return NameInValid.Empty;
        if (text.Sum(Utility.CharBytes) > maxLength) return NameInValid.MaxLength;
        return Placeholder.Contains(text, StringComparison.Ordinal) ? NameInValid.DefaultOrSubOfDefault : NameInValid.Valid;
    }

    /// <summary>
    /// The field stops at the name's limit, as the check at confirm would refuse a longer name; a key or paste past it
    /// says so in the check's own words.
    /// </summary>
    public static void Limit(InputField? input, int maxLength)
    {
        if (input is null) return;
        input.CharacterLimit = maxLength;
        input.OnCut = _ => Toast.Show(TooLongText);
    }

    /// <summary>Nothing is sent without a session.</summary>
    public static bool CanSend => Global?.NetManager is not null;

    /// <summary>Asks for a random name and puts it into the field unchecked.</summary>
    public static void RandomName(InputField? input)
    {
        var op = new ReqRandomNameOperation();
        op.Do(_ =>
        {
            if (op.ACK is { Code: S2CRandomNameAck.ResultCode.Success } ack && input is not null) input.Value = ack.Name ?? "";
            else Toast.Show("请求随机昵称失败");
        }, null);
    }
}
