using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>
/// A file that several writers, threads or processes, extend at once. Each line goes out as one
/// write on an append-mode descriptor, so the kernel places it whole after the others; an ordinary
/// file stream writes at the offset it remembers and would overwrite another process's lines.
/// </summary>
sealed class AppendFile : IDisposable
{
    const int WriteOnly = 0x1, Create = 0x40, Append = 0x400, CloseOnExec = 0x80000;
    const int Permissions = 0b110_100_100;

    readonly object gate = new();
    readonly int descriptor = -1;
    readonly FileStream fallback;

    public AppendFile(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            descriptor = open(path, WriteOnly | Create | Append | CloseOnExec, Permissions);
            if (descriptor < 0) throw new IOException($"{path}: {Marshal.GetLastPInvokeErrorMessage()}");
        }
        else
        {
            fallback = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        }
    }

    /// <summary>Writes the text and a line feed as one piece.</summary>
    public void WriteLine(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text + "\n");
        lock (gate)
        {
            if (fallback != null)
            {
                fallback.Seek(0, SeekOrigin.End);
                fallback.Write(bytes);
                fallback.Flush();
                return;
            }
            WriteAll(bytes);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (fallback != null) fallback.Dispose();
            else close(descriptor);
        }
    }

    void WriteAll(byte[] bytes)
    {
        var done = 0;
        while (done < bytes.Length)
        {
            var written = (int)write(descriptor, bytes[done..], bytes.Length - done);
            if (written < 0) throw new IOException(Marshal.GetLastPInvokeErrorMessage());
            done += written;
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open(string path, int flags, int mode);

    [DllImport("libc")]
    static extern int close(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern nint write(int fd, byte[] buffer, nint count);
}
