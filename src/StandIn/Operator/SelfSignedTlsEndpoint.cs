/*
 * Listens on a free loopback port and runs a TLS server handshake with each client, using a
 * certificate made in the constructor. No application data is read or written: a connection closes
 * once its handshake ends, either way. The constructor starts the accept loop, which runs until
 * Dispose stops the listener, while handshake tasks add failures to a shared counter.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace StandIn.Operator;

/// <summary>A TLS endpoint on 127.0.0.1 whose certificate is self-signed, so a client that checks certificates refuses it.</summary>
public sealed class SelfSignedTlsEndpoint : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly X509Certificate2 _certificate;

    public SelfSignedTlsEndpoint()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The PKCS#12 round trip yields a certificate holding its own private key, so it stays
        // usable after key and made are disposed here.
        _certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url => $"https://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    int _refused;

    /// <summary>Handshakes that ended without a session, as a client that checks certificates does.</summary>
    public int Refused => Volatile.Read(ref _refused);

    async Task Serve()
    {
        while (true)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // Stopping the listener makes the pending accept throw, which ends the loop.
                return;
            }
            // Not awaited, so a client that stalls in its handshake does not hold up the next
            // accept.
            _ = Task.Run(async () =>
            {
                using (client)
                using (var tls = new SslStream(client.GetStream()))
                {
                    try
                    {
                        await tls.AuthenticateAsServerAsync(_certificate);
                    }
                    catch (Exception e) when (e is IOException or System.Security.Authentication.AuthenticationException)
                    {
                        // Handshakes run concurrently, hence the atomic increment.
                        Interlocked.Increment(ref _refused);
                    }
                }
            });
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _certificate.Dispose();
    }
}
