using System.Text.Json.Serialization;

/// <summary>
/// The schedule file's reader and writer, generated at build time: the reflection-based serializer built
/// them at run time on the first start of a session, which cost the start-up screen a tenth of a second.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(NotificationSchedule))]
internal sealed partial class NotificationScheduleJson : JsonSerializerContext;
