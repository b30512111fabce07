using System.Text.Json.Serialization;

namespace Chestlight.Game;

/// <summary>
/// Readers of the shipped tables made when the game is compiled, so reading a table at start builds no reader
/// by reflection first (that took tens of milliseconds and megabytes of generated code). A table type not listed
/// here is still read, by reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Hero_excel_list))]
[JsonSerializable(typeof(Reward_Excel_List))]
[JsonSerializable(typeof(Promocode_Excel_List))]
[JsonSerializable(typeof(Master.RewardList))]
[JsonSerializable(typeof(QuestTable))]
[JsonSerializable(typeof(PassRewardTable))]
// rows of the same name in two tables need names of their own here
[JsonSerializable(typeof(QuestTable.Row), TypeInfoPropertyName = "QuestRow")]
[JsonSerializable(typeof(List<QuestTable.Row>), TypeInfoPropertyName = "QuestRows")]
[JsonSerializable(typeof(PassRewardTable.Row), TypeInfoPropertyName = "PassRewardRow")]
[JsonSerializable(typeof(List<PassRewardTable.Row>), TypeInfoPropertyName = "PassRewardRows")]
internal sealed partial class TableJson : JsonSerializerContext;
