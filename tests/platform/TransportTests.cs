using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Nimbrel.Tests;

public class TransportTests
{
    [Fact]
    public void A_server_with_a_self_signed_certificate_is_not_trusted()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(200));
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(async () =>
        {
            using var caller = await listener.AcceptTcpClientAsync();
            await using var secure = new SslStream(caller.GetStream());
            await secure.AuthenticateAsServerAsync(certificate);
            await secure.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n"u8.ToArray());
            await secure.CopyToAsync(Stream.Null);
        });
        var address = $"https://{listener.LocalEndpoint}";
        using var device = new Device(address);

        var reply = device.Ask<HttpReply>(new RequestHandler(address).PerformGet);

        Assert.Contains("UntrustedRoot", Assert.IsType<AuthenticationException>(reply.Error?.InnerException).Message);
    }
}
