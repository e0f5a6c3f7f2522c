using System.Text.Json.Serialization;

namespace Shanhe.Core.Storage;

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
[JsonSerializable(typeof(TBattleInfoModel))]
[JsonSerializable(typeof(TGameConfig))]
[JsonSerializable(typeof(TKeJiModel))]
[JsonSerializable(typeof(TMuFuJiangLingModel))]
sealed partial class JsonTypes : JsonSerializerContext;
