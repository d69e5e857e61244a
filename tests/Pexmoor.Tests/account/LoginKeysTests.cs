/*
 * Checks that login data is never half saved: each login or sign-out step makes one preferences
 * write, and both the current file and its previous copy must describe one whole account or
 * nobody. The steps share one app and run in order, as each starts from the state that the one
 * before left. IsWhole judges a file by looking its user id up in s_accounts.
 */
using static Pexmoor.WebAuthManager;

namespace Pexmoor.Tests;

public sealed class LoginKeysTests
{
    /// <summary>
    /// The accounts differ in every value, so a file that mixes the id of one with the name or flag
    /// of the other is caught.
    /// </summary>
    private static readonly Dictionary<string, (string Name, string RememberMe)> s_accounts = new()
    {
        ["account-1"] = ("Alex", "1"),
        ["account-2"] = ("Sam", "0"),
    };

    private static WebAuthManager Auth => WebAuthManager.Instance;

    [Fact]
    public void Each_step_of_a_login_or_a_sign_out_is_one_write_and_no_copy_on_disk_holds_half_of_one()
    {
        using var app = new AppHarness(AppHarness.ServicesOnly);
        (string Name, Action Step)[] steps =
        [
            ("the login page's answer", () => Auth.SaveLoginDetails(new("account-1", "Alex", RememberMe: true))),
            ("the hello after it", () => Auth.SaveLoginStatus(true)),
            ("a sign-out", Auth.SignOut),
            ("another login", () => Auth.SaveLoginDetails(new("account-2", "Sam", RememberMe: false))),
            ("the hello after that", () => Auth.SaveLoginStatus(true)),
            ("another sign-out", Auth.SignOut),
        ];

        foreach (var (name, step) in steps)
        {
            var before = Prefs.WriteCount;
            step();
            Assert.Equal((name, 1), (name, Prefs.WriteCount - before));
            // The previous copy is checked as well, since it is written by the same steps; a file
            // that does not exist yet counts as empty, which is whole.
            foreach (var file in (string[])["Prefs.json", "Prefs.json" + SaveFile.PreviousSuffix])
            {
                var kept = File.Exists(app.PathOf(file)) ? app.ReadFile(file) : "{}";
                Assert.True(IsWhole(kept), $"After {name}, {file} holds {kept}");
            }
        }

        Assert.Equal(("", "", LoginStatus.SIGNED_OUT), (Auth.GetWebAuthUserID(), Auth.GetWebAuthUserName(), Auth.GetLoginStatus()));
    }

    // An account with its own name and remember-me flag, or no account and no one signed in.
    private static bool IsWhole(string text)
    {
        var keys = Json.Read<Dictionary<string, string>>(text) ?? [];
        string Key(string key) => keys.GetValueOrDefault(key, "");
        // With a known id the login status is not looked at, because the details are saved one
        // step before the status. Without one, the name must be empty and the status absent or
        // "0"; an unknown id fails.
        return Key(KEY_WEB_AUTH_USER_ID) is var id && s_accounts.TryGetValue(id, out var account)
            ? (Key(KEY_WEB_AUTH_USER_NAME), Key(KEY_WEB_AUTH_RMTICKET)) == account
            : id == "" && Key(KEY_WEB_AUTH_USER_NAME) == "" && Key(KEY_ZUVSERVICES_LOGIN_STATUS) is "" or "0";
    }
}
