using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Brimvale.Game.Tests.Content;

/// <summary>A test that needs nginx; reported as skipped, with the reason, where nginx is not installed.</summary>
public sealed class NginxFactAttribute : FactAttribute
{
    public NginxFactAttribute()
    {
        if (ExternalServer.Find("nginx") == null) Skip = "nginx is not installed (.ci/run installs it: apt-get install nginx-light)";
    }
}

/// <summary>A test that needs python3 for its plain file server; skipped, with the reason, without it.</summary>
public sealed class PythonFactAttribute : FactAttribute
{
    public PythonFactAttribute()
    {
        if (ExternalServer.Find("python3") == null) Skip = "python3 is not installed (.ci/run installs it)";
    }
}

/// <summary>
/// A real server in a child process, bound to 127.0.0.1 on a free port and serving a temporary folder. It runs
/// under timeout(1), so it stops by itself even if the test process dies; disposing stops it at once.
/// </summary>
internal sealed class ExternalServer : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = new();

    private ExternalServer(Process process, string root, int port, string? accessLog)
    {
        _process = process;
        Root = root;
        BaseUrl = $"http://127.0.0.1:{port}";
        AccessLog = accessLog;
    }

    /// <summary>The folder served.</summary>
    public string Root { get; }

    public string BaseUrl { get; }

    private string? AccessLog { get; }

    public static string? Find(string program) =>
        new[] { "/usr/sbin", "/usr/bin", "/usr/local/bin", "/usr/local/sbin" }
            .Concat((Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);

    /// <summary>
    /// nginx from the system, logging the method, path, Range header and status of every request. It runs as one
    /// process (no master and workers), so stopping it leaves no orphaned worker behind.
    /// </summary>
    public static ExternalServer Nginx(string folder)
    {
        int port = FreePort();
        string www = Path.Combine(folder, "www");
        Directory.CreateDirectory(www);
        string log = Path.Combine(folder, "access.log");
        string conf = Path.Combine(folder, "nginx.conf");
        File.WriteAllText(conf, $$"""
            daemon off;
            master_process off;
            pid {{folder}}/nginx.pid;
            error_log {{folder}}/error.log;
            events { worker_connections 64; }
            http {
                log_format ranges '$request_method $uri $http_range $status';
                access_log {{log}} ranges;
                client_body_temp_path {{folder}}/body;
                proxy_temp_path {{folder}}/proxy;
                fastcgi_temp_path {{folder}}/fastcgi;
                uwsgi_temp_path {{folder}}/uwsgi;
                scgi_temp_path {{folder}}/scgi;
                server {
                    listen 127.0.0.1:{{port}};
                    root {{www}};
                }
            }
            """);
        return Start(new[] { Find("nginx")!, "-p", folder, "-c", conf, "-e", Path.Combine(folder, "error.log") }, www, port, log);
    }

    /// <summary>python3 -m http.server: a plain file server that ignores Range.</summary>
    public static ExternalServer PythonHttp(string folder)
    {
        int port = FreePort();
        Directory.CreateDirectory(folder);
        return Start(new[] { Find("python3")!, "-m", "http.server", port.ToString(), "--bind", "127.0.0.1", "--directory", folder }, folder, port, null);
    }

    /// <summary>
    /// The GETs of <paramref name="path"/> that python's server has logged (it logs each request as it answers),
    /// waiting a moment for the first one to come through.
    /// </summary>
    public int PythonGetsOf(string path)
    {
        string mark = $"\"GET {path} HTTP/";
        var waited = Stopwatch.StartNew();
        while (!_output.Any(l => l.Contains(mark, StringComparison.Ordinal)) && waited.Elapsed < TimeSpan.FromSeconds(2)) Thread.Sleep(10);
        return _output.Count(l => l.Contains(mark, StringComparison.Ordinal));
    }

    /// <summary>The Range header of every GET of <paramref name="path"/> that nginx logged ("-" for none).</summary>
    public List<string> RangesOf(string path)
    {
        if (AccessLog == null || !File.Exists(AccessLog)) return new List<string>();
        return File.ReadAllLines(AccessLog).Select(l => l.Split(' ')).Where(f => f[0] == "GET" && f[1] == path)
            .Select(f => f.Length > 2 ? f[2] : "-").ToList();
    }

    private static ExternalServer Start(string[] command, string root, int port, string? log)
    {
        var start = new ProcessStartInfo("timeout") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add("60");
        foreach (var arg in command) start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        var server = new ExternalServer(process, root, port, log);
        process.ErrorDataReceived += (_, line) => { if (line.Data != null) server._output.Enqueue(line.Data); };
        process.OutputDataReceived += (_, line) => { if (line.Data != null) server._output.Enqueue(line.Data); };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            if (process.HasExited) throw new InvalidOperationException($"{command[0]} exited at once with {process.ExitCode}");
            try
            {
                using var probe = new TcpClient();
                probe.Connect(IPAddress.Loopback, port);
                return server;
            }
            catch (SocketException)
            {
                Thread.Sleep(20);
            }
        }
        server.Dispose();
        throw new TimeoutException($"{command[0]} did not start listening on {port}");
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        _process.Dispose();
    }
}
