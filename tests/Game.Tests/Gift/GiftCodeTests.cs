/*
 * Redeems gift codes in two ways: by calling FuliRules.Redeem directly, and by typing into the
 * dialog built by FuliLayout. Outcomes are read from shared state: diamonds and the gift record in
 * Global.userModel, and the collected Messages. The constructor calls Start first, so the expected
 * diamond totals are counted from zero.
 */
using Engine.Widgets;

namespace Game.Tests.Gift;

public sealed class GiftCodeTests : SideTestBase
{
    public GiftCodeTests() => Start();

    public static TheoryData<string, int> ShippedCodes()
    {
        // One case per entry of Define.ShippedFuliCodes, so a code added there is tested without
        // touching this class.
        var data = new TheoryData<string, int>();
        foreach (var pair in Define.ShippedFuliCodes) data.Add(pair.Key, pair.Value);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedCodes))]
    public void Every_shipped_code_pays_once_and_is_refused_the_second_time(string code, int diamonds)
    {
        Assert.True(FuliRules.Redeem(code));
        // The second attempt uses lower case, so the refusal must hold whatever case was typed.
        Assert.False(FuliRules.Redeem(code.ToLowerInvariant()));
        Assert.Equal(diamonds, Global.userModel.diamond);
        Assert.Equal(new[] { $"成功兑换{diamonds}钻石", FuliRules.UsedMessage }, Messages);
        Assert.Equal(new[] { code }, Global.userModel.giftRecord);
    }

    [Fact]
    public void A_code_typed_in_lower_case_is_recorded_in_upper_case()
    {
        Assert.True(FuliRules.Redeem("lu5e8"));
        Assert.Equal(10000, Global.userModel.diamond);
        Assert.Equal(new[] { "LU5E8" }, Global.userModel.giftRecord);
        Assert.True(FuliRules.hasExchange("LU5E8"));
        // hasExchange compares the text exactly as given; the change to upper case happens in
        // Redeem, so callers must pass the recorded form.
        Assert.False(FuliRules.hasExchange("lu5e8"));
    }

    /// <summary>
    /// Spaces are not trimmed: a lone space counts as invalid rather than empty, and the valid
    /// QW2T7 fails with a space on either side.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "", FuliRules.EmptyMessage },
        { "AAAAA", FuliRules.InvalidMessage },
        { " ", FuliRules.InvalidMessage },
        { " QW2T7", FuliRules.InvalidMessage },
        { "QW2T7 ", FuliRules.InvalidMessage },
        { new string('Q', 10_000), FuliRules.InvalidMessage },
        { "QW2T7" + new string(' ', 9_995), FuliRules.InvalidMessage },
        { "'; DROP TABLE Boss; --", FuliRules.InvalidMessage },
        { "../../my.save", FuliRules.InvalidMessage },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Empty_unknown_and_overlong_codes_are_refused_and_change_nothing(string text, string message)
    {
        Assert.False(FuliRules.Redeem(text));
        Assert.Equal(new[] { message }, Messages);
        Assert.Equal(0, Global.userModel.diamond);
        Assert.Empty(Global.userModel.giftRecord);
    }

    [Fact]
    public void The_dialog_redeems_a_typed_code_closes_and_refuses_it_when_confirmed_again()
    {
        var host = NewHost(out var ui);
        var dialog = MountDialog(ui, FuliLayout.Build());
        dialog.SetActive(true);
        host.Step();
        const string field = "UI/Dialog/Fuli/Content/InputField";

        host.Type(field, new string('x', 10_000));
        Assert.Equal(FuliRules.MaxCodeLength, host.Get<InputField>(field).Text.Length);
        // The field is full at its length limit, so it is emptied before the real code is typed.
        host.Get<InputField>(field).Text = "";
        host.Type(field, "qw2t7");
        host.Click("UI/Dialog/Fuli/Content/Button/Confirm");

        Assert.False(dialog.ActiveSelf);
        Assert.Equal(2000, Global.userModel.diamond);

        dialog.SetActive(true);
        host.Step();
        // Reopening keeps the old text, so confirming again submits the used code. A refusal
        // leaves the dialog open, while a success closes it.
        Assert.Equal("qw2t7", host.Text(field));
        host.Click("UI/Dialog/Fuli/Content/Button/Confirm");
        Assert.True(dialog.ActiveSelf);
        Assert.Equal(FuliRules.UsedMessage, Messages[^1]);

        host.Click("UI/Dialog/Fuli/Content/Button/Cancel");
        Assert.False(dialog.ActiveSelf);
    }
}
