/*
 * Exercises NativeObject, NativeClass and NativeProxy against FakeLibrary, a plain .NET class that
 * the host is told to treat as a native library. The host is built before each test body and
 * disposed after it, and its options name the assembly that holds the fakes. Most tests call from
 * the test into the library. The proxy test also goes the other way: a thread started by the
 * library enters RecordingListener, which passes the result to the polling test under a lock.
 */
using Engine;

namespace Engine.Tests.Native;

/// <summary>The bridge as native libraries meet it: classes, methods and fields by name, proxies for their interfaces.</summary>
public sealed class NativeBridgeTests : IDisposable
{
    /// <summary>
    /// This assembly holds FakeLibrary, FakeBook and IFakeListener, which the tests look up by full
    /// type name. The metadata has a single entry, so a lookup of another key must give null.
    /// </summary>
    private readonly TestHost host = new(new EngineOptions
    {
        LogFileName = null,
        NativeLibraries = [typeof(FakeLibrary).Assembly],
        PlatformMetaData = new Dictionary<string, string> { ["library.setting"] = "on" },
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Objects_are_made_by_class_name_and_called_and_read_by_name_with_plain_values_crossing_as_they_are()
    {
        var library = new NativeObject(typeof(FakeLibrary).FullName!, "shelf");

        Assert.Equal(typeof(FakeLibrary).FullName, library.ClassName);
        Assert.Equal("shelf", library.Get<string>("name"));
        Assert.Equal(3, library.Get<int>("count"));
        Assert.Equal("shelf:2", library.Call<string>("label", 2));
        Assert.Equal("shelf:2:b", library.Call<string>("label", 2, "b"));
        // The trailing null still counts as an argument: it selects the two-parameter label, which
        // returns null for a null row, where the one-parameter overload would have given
        // "shelf:2".
        Assert.Null(library.Call<string>("label", 2, null));
        // A FakeBook is not a plain value, so it arrives as another NativeObject that is read by
        // name in turn.
        var book = library.Call<NativeObject>("book", "Tides");
        Assert.NotNull(book);
        Assert.Equal("Tides", book.Get<string>("title"));
        Assert.True(book.HasField("title"));
        Assert.False(book.HasField("author"));
    }

    /// <summary>
    /// A non-null className fails in the constructor, before member is looked at. Otherwise member
    /// picks the case; "noSuchMethod" has no label of its own and reaches default, where no method
    /// called "nothing" exists to take the three arguments.
    /// </summary>
    [Theory]
    [InlineData("com.nowhere.Missing", null, "ClassNotFoundException: com.nowhere.Missing")]
    [InlineData(null, "noSuchMethod", "NoSuchMethodError")]
    [InlineData(null, "noSuchField", "NoSuchFieldError")]
    [InlineData(null, "fails", "InvalidOperationException in")]
    public void A_call_the_library_cannot_answer_fails_with_a_native_exception(string? className, string? member, string message)
    {
        var thrown = Assert.Throws<NativeException>(() =>
        {
            if (className is not null)
            {
                _ = new NativeObject(className);
                return;
            }

            var library = new NativeObject(typeof(FakeLibrary).FullName!, "shelf");
            switch (member)
            {
                case "noSuchField":
                    library.Get<string>("nothing");
                    break;
                case "fails":
                    library.Call("fail");
                    break;
                default:
                    library.Call("nothing", 1, 2, 3);
                    break;
            }
        });

        Assert.Contains(message, thrown.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_proxy_handed_to_the_library_is_called_back_on_the_library_thread_with_handles_for_objects()
    {
        var library = new NativeObject(typeof(FakeLibrary).FullName!, "shelf");
        var listener = new RecordingListener();

        library.Call("lend", "Tides", listener);
        // Frames run while the library's thread answers: an await here would resume on the host's main
        // thread, which only a frame drains.
        Assert.True(host.StepUntilAnswered(() => listener.Answer is not null));
        var (title, thread) = listener.Answer!.Value;

        Assert.Equal("Tides", title);
        // The ids differ because lend starts a thread for the callback while the test keeps
        // stepping frames on its own.
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void The_host_activity_gives_libraries_the_data_folder_and_their_settings()
    {
        var activity = new NativeClass("Engine.Native.PlayerActivity").GetStatic<NativeObject>("currentActivity")!;
        var context = activity.Call<NativeObject>("getApplicationContext")!;

        Assert.Equal(host.DataFolderPath, context.Call<string>("getFilesDir"));
        Assert.Equal("on", context.Call<string>("getMetaDataString", "library.setting"));
        Assert.Null(context.Call<string>("getMetaDataString", "other"));
    }

    /// <summary>
    /// The class does not implement IFakeListener in C#; it only gives the interface's name to
    /// NativeProxy. The callback therefore depends on onLent keeping the same name as the interface
    /// method.
    /// </summary>
    private sealed class RecordingListener() : NativeProxy(typeof(IFakeListener).FullName!)
    {
        private readonly Lock gate = new();
        private (string? Title, int Thread)? answer;

        /// <summary>The lent book's title and the thread the library called back on; null before the call.</summary>
        public (string? Title, int Thread)? Answer
        {
            get
            {
                // The library's thread writes the answer while the test polls it, and a nullable
                // tuple is too large to be read in one step, so both sides take the gate.
                lock (gate)
                {
                    return answer;
                }
            }
        }

        public void onLent(object? book)
        {
            var lent = ((book as NativeObject)?.Get<string>("title"), Environment.CurrentManagedThreadId);
            lock (gate)
            {
                // Only the first callback is kept; a later one leaves the recorded title and
                // thread as they are.
                answer ??= lent;
            }
        }
    }
}
