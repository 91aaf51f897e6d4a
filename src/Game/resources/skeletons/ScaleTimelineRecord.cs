/*
 * Reuses the translate record's fields for scale keys, told apart by type.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.Resources.Skeletons;

[ProtoContract]
sealed class ScaleTimelineRecord : TranslateTimelineRecord;
