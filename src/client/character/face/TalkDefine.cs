/// <summary>The mouth poses that talk loops towards, by name; each name is also a float parameter of the face's talk layer.</summary>
public sealed class TalkDefine : DataAsset
{
    public const string ResourcePath = "TalkDefine";

    public List<TalkData> talks = [];

    public sealed class TalkData
    {
        public string previewName = "";
        public string name = "";
        public List<TalkBlend> blends = [];
    }

    public sealed class TalkBlend
    {
        public string blendShape = "";
        /// <summary>The shape's weight in the pose, 0 to 1.</summary>
        public float value;
    }
}
