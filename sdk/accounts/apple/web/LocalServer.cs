using System.Net;

namespace Tarvex.Authentications.TarvexAppleSignin.WebView;

/// <summary>Answers every request on the loopback port with one page, from worker threads.</summary>
internal sealed class LocalServer(byte[] htmlContent)
{
    private readonly HttpListener _listener = new() { Prefixes = { UriConst.LocalServerUri } };
    private readonly VexLogImpl _logger = AppleSignInVexLog.Logger;

    public bool IsRunning => _listener.IsListening;

    public void StartServer()
    {
        _logger.Verbose("LocalServer.StartServer::");
        if (IsRunning)
        {
            _logger.Verbose("LocalServer.StartServer::The server is already started");
            return;
        }

        _listener.Start();
        Listen();
    }

    public void StopServer()
    {
        _logger.Verbose("LocalServer.StopServer::");
        if (IsRunning)
        {
            _listener.Stop();
        }
    }

    private void Listen() => _listener.BeginGetContext(ContextCallback, _listener);

    private void ContextCallback(IAsyncResult request)
    {
        _logger.Verbose("LocalServer.ContextCallback::");
        try
        {
            var response = _listener.EndGetContext(request).Response;
            response.ContentType = "text/html";
            response.ContentLength64 = htmlContent.Length;
            response.Close(htmlContent, willBlock: true);
            if (IsRunning)
            {
                Listen();
            }
        }
        catch (Exception error)
        {
            _logger.Verbose($"{nameof(LocalServer)}.{nameof(ContextCallback)}::The server is disposed. {error}");
        }
    }
}
