namespace Tandor.Game.Storage;

/// <summary>The content database: levels, packs, news, dialogue characters and the stored login.</summary>
public sealed partial class DataService
{
    public const string FileName = "Tandor.db3";

    /// <summary>The records whose tables the file holds.</summary>
    public static readonly IReadOnlyList<Type> Tables =
    [
        typeof(DialogueСharacter), typeof(FbTokenAccess), typeof(LocalSettings), typeof(LoginModel), typeof(PlumoLevel),
        typeof(PlumoNews), typeof(PlumoPack),
    ];

    private static readonly PerRun<OpenedOnce> Shared = new(() => new(() => DatabaseFiles.Open(FileName, Tables)));

    private readonly Database database;

    /// <summary>Every service of a run shares one connection, which the first one opens.</summary>
    public DataService() : this(GetConnection())
    {
    }

    /// <summary>Works on another file than the run's own, such as the seed.</summary>
    public DataService(Database database) => this.database = database;

    /// <summary>Makes several changes all or nothing.</summary>
    public void InTransaction(Action changes) => database.Write(_ => changes());

    public List<PlumoPack> GetLocalPacks(bool admin) =>
        database.All<PlumoPack>().FindAll(pack => pack.PlumoPackId > 0 && !pack.IsMyPack && (admin || pack.IsPublished));

    public PlumoPack? GetLocalPack(int plumoPackId) => database.Find<PlumoPack>(plumoPackId);

    public PlumoPack? GetLocalPack(string? packId) => database.All<PlumoPack>().SingleOrDefault(pack => pack.PackId == packId);

    public List<PlumoPack> GetMyPacks() => database.All<PlumoPack>().FindAll(pack => pack.IsMyPack);

    public void AddUserPack(PlumoPack pack) => database.Write(db =>
    {
        if (!database.All<PlumoPack>().Exists(stored => stored.Name == pack.Name))
            db.Insert(pack);
    });

    public List<DialogueСharacter> GetDialogueCharachters() => database.All<DialogueСharacter>();

    public DialogueСharacter? GetDialogueCharachter(int id) => database.Find<DialogueСharacter>(id);

    public void AddDialogueCharachter(DialogueСharacter character) => database.Write(db => db.Insert(character));

    public void EditDialogueCharachter(DialogueСharacter character) => database.Write(db => db.Update(character));

    private static Database GetConnection() => Shared.Value.Value;
}
