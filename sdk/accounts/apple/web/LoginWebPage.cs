using System.Text;

namespace Tarvex.Authentications.TarvexAppleSignin.WebView;

/// <summary>The page that sends the web view on to Apple's sign-in, in redirect mode.</summary>
internal readonly struct LoginWebPage(string clientId, string redirectUri)
{
    private const string HtmlTemplate = """
        <!DOCTYPE html>
        <html>
        <head>
          <meta charset="utf-8">
          <meta name="viewport" content="width=device-width, initial-scale=1">
          <style>
            body { margin: 0; background-color: #f8f8f8; }
            .loading { display: flex; height: 100vh; align-items: center; justify-content: center; }
            .spinner {
              width: 50px; height: 50px; border-radius: 50%;
              border: 4px solid rgba(55, 71, 79, 0.2); border-top-color: #2196F3;
              animation: turn 1s linear infinite;
            }
            @keyframes turn { to { transform: rotate(360deg); } }
          </style>
        </head>
        <body>
          <div class="loading"><div class="spinner"></div></div>
          <script src="https://appleid.cdn-apple.com/appleauth/static/jsapi/appleid/1/en_US/appleid.auth.js"></script>
          <div id="appleid-signin" data-type="sign in" hidden></div>
          <script>
            AppleID.auth.init({
              clientId: '{{clientId}}', redirectURI: '{{redirectUri}}', scope: '', state: '', nonce: '', usePopup: false
            });
            document.addEventListener('AppleIDSignInOnFailure', event =>
              window.TarvexWebView?.call(JSON.stringify({ type: 'close', value: event.detail })));
            const start = () => document.getElementById('appleid-signin').click();
            if (document.readyState === 'loading') {
              document.addEventListener('DOMContentLoaded', start);
            } else {
              start();
            }
          </script>
        </body>
        </html>
        """;

    public byte[] HtmlContent { get; } =
        Encoding.UTF8.GetBytes(HtmlTemplate.Replace("{{clientId}}", clientId).Replace("{{redirectUri}}", redirectUri));
}
