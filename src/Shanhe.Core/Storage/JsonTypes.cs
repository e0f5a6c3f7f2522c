/*
 * Supplies the serialization metadata, generated at compile time, that `Json` looks up by type for
 * both formatting and parsing. A type that is neither listed here nor reachable from a listed one
 * makes that lookup throw, while a row type inside a listed wrapper or list can also be parsed
 * alone, as `ListSalvage` does.
 */
using System.Text.Json.Serialization;
using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Core.Storage;

// Without `IncludeFields` the public field `target` would drop out of the stored wrapper. A JSON
// null in a member declared non-nullable throws `JsonException`, which `ListSalvage.Parse` turns
// into null.
[JsonSourceGenerationOptions(
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    RespectNullableAnnotations = true,
    Converters = [typeof(Vector2Converter), typeof(Vector3Converter)])]
[JsonSerializable(typeof(Serialization<string>))]
[JsonSerializable(typeof(Serialization<ChenLieModel>))]
[JsonSerializable(typeof(Serialization<CityModel>))]
[JsonSerializable(typeof(Serialization<TBuDuiModel>))]
[JsonSerializable(typeof(Serialization<TChengJiuModel>))]
[JsonSerializable(typeof(Serialization<TDaoJuModel>))]
[JsonSerializable(typeof(Serialization<TGameLogModel>))]
[JsonSerializable(typeof(Serialization<TJiangLingModel>))]
[JsonSerializable(typeof(Serialization<TLiBaoModel>))]
[JsonSerializable(typeof(Serialization<TRecordModel>))]
[JsonSerializable(typeof(Serialization<TWuQiModel>))]
[JsonSerializable(typeof(Serialization<TYJLModel>))]
[JsonSerializable(typeof(List<HJLModel>))]
[JsonSerializable(typeof(List<HPaiMingModel>))]
[JsonSerializable(typeof(List<HPaiWeiSaiJiModel>))]
[JsonSerializable(typeof(List<HRecordModel>))]
[JsonSerializable(typeof(List<HZhanDouJiLuModel>))]
[JsonSerializable(typeof(HJLModelList))]
[JsonSerializable(typeof(HZXModel))]
[JsonSerializable(typeof(TBattleInfoModel))]
[JsonSerializable(typeof(TGameConfig))]
[JsonSerializable(typeof(TKeJiModel))]
[JsonSerializable(typeof(TMuFuJiangLingModel))]
[JsonSerializable(typeof(TYBattleInfoModel))]
[JsonSerializable(typeof(TYBenDiKey))]
[JsonSerializable(typeof(TYunRecordModel))]
sealed partial class JsonTypes : JsonSerializerContext;
