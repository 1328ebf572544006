using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv.Data.Chapter;

/// <summary>Every character that the chapter has mentioned, on stage or not.</summary>
public sealed class Character
{
    public List<Data> datas = [];
    public float rootPosX;

    public static bool IsCenter(DisplayPos pos) => pos is DisplayPos.Center or DisplayPos.CenterRight or DisplayPos.CenterLeft;

    public List<Data> GetAll() => datas;

    /// <summary>The character's entry, made when it has none.</summary>
    public Data Get(string id) => datas.Find(data => data.Id == id) ?? datas.Added(new Data { Id = id });

    public List<Data> Get(DisplayPos pos) => datas.FindAll(data => pos == DisplayPos.Center ? IsCenter(data.Pos) : data.Pos == pos);

    /// <summary>How one character stands and looks.</summary>
    public sealed class Data
    {
        public string Id = "";

        /// <summary>Where the script placed it.</summary>
        public DisplayPos Pos = DisplayPos.Invalid;

        /// <summary>Where it stands, after stepping aside from the centre.</summary>
        public DisplayPos CurrentPos = DisplayPos.Invalid;

        public Adv.Character.Anchor Anchor;
        public int Depth;
        public int FaceId;
        public bool IsBlush;
        public bool IsIn;
        public bool IsFocus;
        public bool IsText2Chara;
        public Color Color = Color.White;

        /// <summary>A feeling to show with the character's next line.</summary>
        public FeelingType FeelingType;

        public float Magnitude = 1;

        public bool IsSamePos(DisplayPos pos) =>
            pos == Pos || (pos == DisplayPos.ScreenCenter && IsCenter(Pos)) || (Pos == DisplayPos.ScreenCenter && IsCenter(pos));
    }
}
