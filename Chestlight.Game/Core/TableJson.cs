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
internal sealed partial class TableJson : JsonSerializerContext;
