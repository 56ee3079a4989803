/*
 * Checks that the device id is created once, stored as a file, and replaced by a fixed text when
 * storage fails. The data folder is process-wide, so reads go through InDataFolder, which
 * redirects it and then restores it.
 */
using Engine;

namespace Engine.Tests;

[Collection(SharedDataFolder.Name)]
public sealed class DeviceInfoTests : EngineTest
{
    readonly string folder = Directory.CreateTempSubdirectory("meadow-device-").FullName;

    [Fact]
    public void The_device_id_is_made_once_and_kept_in_the_data_folder()
    {
        var (first, second) = InDataFolder(folder, () => (DeviceInfo.DeviceId, DeviceInfo.DeviceId));

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, second);
        // Equality with the whole file means the id is stored bare, without a line break.
        Assert.Equal(first, File.ReadAllText(Path.Combine(folder, "device-id")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_gives_a_stand_in_id_and_a_warning()
    {
        // A plain file in the parent's place makes creating the folder below it fail.
        var blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "");

        Assert.Equal("unknown-device", InDataFolder(Path.Combine(blocker, "data"), () => DeviceInfo.DeviceId));
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Device id could not be stored"));
    }

    static T InDataFolder<T>(string path, Func<T> read)
    {
        DataFolder.Override(path);
        try
        {
            return read();
        }
        finally
        {
            DataFolder.Override(null);
        }
    }
}
