/*
 * Writes a record's fields as JSON by walking its shape. WriteRecord and WriteValue call each
 * other for nested records and lists, and a record's hook runs before its fields are read, so that
 * it can still fill them.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Nightstand.Engine;

partial class RecordJson
{
    // A record that holds one of its own type would otherwise be filled in for ever.
    private const int MaxUnsetRecordDepth = 10;

    private static void WriteRecord(Utf8JsonWriter writer, object record)
    {
        (record as IRecordHooks)?.OnBeforeSerialize();
        writer.WriteStartObject();
        // The value's own type decides, so a derived record in a field of its base type is written
        // with its added fields.
        foreach (var field in RecordShape.Of(record.GetType()).Fields)
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.Info.GetValue(record), field.Shape);
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, RecordShape shape)
    {
        switch (shape.Kind)
        {
            case RecordKind.Text:
                writer.WriteStringValue((string?)value ?? "");
                break;
            case RecordKind.Flag:
                writer.WriteBooleanValue((bool)value!);
                break;
            case RecordKind.Whole:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            // Written as a float, 0.1f stays 0.1 and not 0.10000000149011612. JSON has no NaN or
            // infinity, so they become 0.
            case RecordKind.Real when value is float single:
                writer.WriteNumberValue(float.IsFinite(single) ? single : 0);
                break;
            case RecordKind.Real:
                writer.WriteNumberValue(double.IsFinite((double)value!) ? (double)value : 0);
                break;
            case RecordKind.Sequence:
                writer.WriteStartArray();
                foreach (var item in (IEnumerable?)value ?? Array.Empty<object>())
                    WriteValue(writer, item, shape.Element);
                writer.WriteEndArray();
                break;
            // Depth counts the open objects and arrays. A record with an unset field of its own
            // type gets new ones at depths 1 to 9 and {} at 10. An abstract type cannot be
            // created, so it is {} at once.
            case RecordKind.Record when value is null && (writer.CurrentDepth >= MaxUnsetRecordDepth || shape.Type.IsAbstract):
                writer.WriteStartObject();
                writer.WriteEndObject();
                break;
            default:
                WriteRecord(writer, value ?? shape.Create());
                break;
        }
    }
}
