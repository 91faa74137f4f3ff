using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Device.Net;

/// <summary>Stepping the loop while real sockets answer, bounded in frames and in real time.</summary>
public static class NetTestSupport
{
    /// <summary>Runs frames until the task ends; fails after 3000 frames or 60 s.</summary>
    public static void RunUntilDone(this TestLoop loop, Task task) => loop.RunUntilTrue(() => task.IsCompleted);

    /// <summary>
    /// Runs frames until the condition holds. The fake clock never runs ahead of real time by more than a frame while
    /// nothing is posted, so a socket that answers late on a busy machine is not taken for one that hangs.
    /// </summary>
    public static void RunUntilTrue(this TestLoop loop, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= 3000 || watch.Elapsed > TimeSpan.FromSeconds(60))
                throw new TimeoutException("The condition did not hold in time.");
            SpinWait.SpinUntil(() => condition() || loop.Loop.Context.Pending > 0, (int)(TestLoop.FrameSeconds * 1000));
            loop.Frames();
        }
    }

    /// <summary>Runs frames until the task ends and gives its result.</summary>
    public static T Result<T>(this TestLoop loop, Task<T> task)
    {
        loop.RunUntilDone(task);
        Assert.True(task.IsCompletedSuccessfully, $"The task ended {task.Status}: {task.Exception?.InnerException}");
        // Complete by now, so this does not block.
#pragma warning disable RS0030
        return task.Result;
#pragma warning restore RS0030
    }

    // Bound but never listening, for as long as the tests run: a connection to it is refused, and no server that
    // another test starts meanwhile can be given its port, as it could be the port of a listener that was closed.
    private static readonly Socket Refusing = BindRefusing();

    /// <summary>A loopback address where nothing listens.</summary>
    public static string ClosedAddress() => $"http://127.0.0.1:{((IPEndPoint)Refusing.LocalEndPoint!).Port}";

    private static Socket BindRefusing()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    /// <summary>A folder of its own for one test, removed with it.</summary>
    public sealed class TempFolder : IDisposable
    {
        public TempFolder()
        {
            Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "bh-net-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path);
        }

        public string Path { get; }

        public string File(string name) => System.IO.Path.Combine(Path, name);

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
