/*
 * Builds a help request in Korean or English and opens it as a mail link. Both forms are composed
 * when the object is created, with tokens where the ids belong; each SendCsMail picks the form for
 * the current language, swaps the tokens for the ids, escapes the text and hands the link to the
 * device.
 */
using Tarvex.Authentications;

namespace Rimfall.UI.Lobby;

/// <summary>The form that a player fills in to ask for help, handed to the device's mail program.</summary>
internal sealed class SupportMail
{
    /// <summary>
    /// The forms and the replacement share these constants, so a token can't drift apart from its
    /// search text.
    /// </summary>
    private const string _playerId = "{PLAYERID}";
    private const string _accountId = "{ACCOUNTID}";

    private readonly string Kr = Form(
        "도움이 필요하신 내용을 [접수내용]에 적어주세요!",
        "",
        "======= 접수 내용 =======",
        "닉네임 : ",
        $"플레이어 ID : {_playerId}",
        $"계정 ID : {_accountId}",
        $"발생한 날짜 : {Year}년 __월 __일 __시",
        "발생한 문제 : ",
        "",
        "=====================");

    private readonly string En = Form(
        "Please fill in the following [Customer Support Form] if you need any help!",
        "",
        "======= Customer Support Form =======",
        "Nickname : ",
        $"Player ID : {_playerId}",
        $"Account ID : {_accountId}",
        $"Date of occurence : {Year}/MM/DD HH:MM",
        "Problem occured: ",
        "",
        "==============================");

    private static int Year => Clock.UtcNow.ToLocalTime().Year;

    public void SendCsMail(string address)
    {
        // Escaping keeps the form's line breaks and spaces from breaking the link; address goes in
        // as it stands, so it must already fit one.
        var link = $"mailto:{address}?body={Uri.EscapeDataString(GetInquiryBody())}&subject={Uri.EscapeDataString(GetInquirySubject())}";
        DebugLog.Log("Send Cs Mail : " + link);
        Device.OpenUrl(link);
    }

    private static string GetInquirySubject() => $"[{App.ProductName} CS] - ";

    private static string Form(params string[] lines) => string.Join('\n', lines) + "\n\n";

    // Support knows the account as the "player" and the device as the "account".
    private string GetInquiryBody() => (VexLocalization.CurrentLanguage == Languages.Korean ? Kr : En)
        .Replace(_playerId, AuthAccountService.AccountId)
        .Replace(_accountId, TarvexUUID.GetUniqueId());
}
