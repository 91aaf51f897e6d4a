/*
 * Checks two independent things: the Base64 helper used for stored addresses, and the table of
 * game texts. The encoding tests work in a pair, since one proves the round trip and the other the
 * inputs that must throw. The table test reads the class by reflection, so adding or removing a
 * key or a word list means changing the counts here as well.
 */
using System.Reflection;
using System.Text;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.Services;

public sealed class SmallServicesTests
{
    [Theory]
    [InlineData("http://127.0.0.1:18080/ver/")]
    [InlineData("服务器列表")]
    [InlineData("")]
    public void An_address_survives_encoding_and_decoding_with_the_two_filler_characters(string address)
    {
        // Decoding drops the last two characters whatever they are, which is why "AA" and "xy"
        // both work. An empty address is stored as just "AA" and comes back empty.
        var stored = Encode64.Base64Encode(address) + "AA";
        Assert.Equal(address, Encode64.Base64Decode(stored));
        Assert.Equal(address, Encode64.Base64Decode(Encoding.Unicode, Encode64.Base64Encode(Encoding.Unicode, address) + "xy"));
    }

    /// <summary>
    /// The first two sources are shorter than the two characters to be dropped. The third is long
    /// enough, but what remains still holds "!".
    /// </summary>
    [Theory]
    [InlineData("A")]
    [InlineData("")]
    [InlineData("not base64!!AA")]
    public void Decoding_text_that_is_too_short_or_not_Base64_fails(string source) =>
        Assert.Throws<FormatException>(() => Encode64.Base64Decode(source));

    [Fact]
    public void The_word_table_has_every_key_with_the_quoted_texts_and_the_word_lists()
    {
        // IsLiteral keeps only the constants; the word lists are arrays and are counted separately
        // below.
        var keys = typeof(WordDefines).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).ToList();
        Assert.Equal(981, keys.Count);
        Assert.All(keys, k => Assert.False(string.IsNullOrWhiteSpace((string?)k.GetRawConstantValue()), k.Name));
        Assert.Equal("版本过低，需更新后才可进入游戏。", WordDefines.Network_Login_Version_Error);
        Assert.Equal("[000000]今日购买体力次数已用完/return[000000]您是/vip{0}[000000]玩家，/vip{1}[000000]可购买{2}次", WordDefines.VIP_BUYENERGY_MAX);
        Assert.Equal("游戏正在初始化（不会占用任何网络带宽）\n第一次加载可能较慢，请耐心等待一下哟！", WordDefines.Login_LoadingTips);
        Assert.Equal("[-]", WordDefines.ColorEndTag);
        Assert.Equal("正在CD中", WordDefines.UI_Makyou_ErrorMsg_CrossPersonTarget_InCd);
        Assert.Equal("等级不够", WordDefines.UI_Makyou_ErrorMsg_CrossPersonBattle_LevelLess);

        Assert.Equal(21, WordDefines.UI_AccSign_VIP_factor_Chs.Length);
        Assert.Equal(("", "双", "二十"), (WordDefines.UI_AccSign_VIP_factor_Chs[0], WordDefines.UI_AccSign_VIP_factor_Chs[2], WordDefines.UI_AccSign_VIP_factor_Chs[20]));
        // The range takes indexes 6 to 9, so the list jumps from "五" at 5 to "十" at 10.
        Assert.Equal(["", "", "", ""], WordDefines.UI_Makyou_Playoffs_Number_Chs[6..10]);
        Assert.Equal(("五", "十"), (WordDefines.UI_Makyou_Playoffs_Number_Chs[5], WordDefines.UI_Makyou_Playoffs_Number_Chs[10]));
        Assert.Equal(19, WordDefines.UI_IllustDict_FilterNames.Length);
        Assert.Equal("[会长]  ", WordDefines.UI_Guild_Jobs[3]);
        Assert.Equal(16, typeof(WordDefines).GetFields(BindingFlags.Public | BindingFlags.Static).Count(f => f.FieldType == typeof(string[])));
    }
}
