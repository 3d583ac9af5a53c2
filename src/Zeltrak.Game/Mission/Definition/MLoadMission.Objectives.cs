/*
 * Reads a mission's objectives and the condition trees that blackboard objectives carry.
 * loadObjetives starts from the document in xmlDoc, ReadObjectives gives the config a new list,
 * and fill_objetives adds one objective per element. For a blackboard objective, parseObjetive and
 * ReadComposite call each other down the tree until a branch ends in a comparison or in a
 * composite without children.
 */
using System.Xml.Linq;
using static Zeltrak.Game.Mission.Objectives.BlackboardObjetive;

namespace Zeltrak.Game.Mission.Definition;

public static partial class MLoadMission
{
    public static void loadObjetives(MissionConfigData config) => ReadObjectives(MissionIn(xmlDoc), config);

    /// <summary>
    /// Adds to the given list without clearing it; ReadObjectives passes a new one, so a repeated
    /// load does not double the objectives.
    /// </summary>
    public static void fill_objetives(IEnumerable<XElement> elements, List<MissionObjetive> objectives) =>
        objectives.AddRange(elements.Select(ReadObjective));

    /// <summary>A condition of type "0" compares one value; any other joins the conditions inside it.</summary>
    public static ObjCondition parseObjetive(XElement element)
    {
        // The type is compared as text, so "1" and also "00" lead to a composite.
        var type = element.Attribute("type")?.Value ?? throw MissionXml.Fault(element, "the attribute 'type' is missing");
        ObjCondition condition = type == "0" ? ReadComparison(element) : ReadComposite(element);
        condition.SetMonitor(element.AttributeValue<bool>("is_monitor", missing: false));
        return condition;
    }

    private static void ReadObjectives(XElement? mission, MissionConfigData config) =>
        fill_objetives(mission.All("Objetivos", "Objetivo"), config.objetives = []);

    private static MissionObjetive ReadObjective(XElement element)
    {
        // Read as a float, so that "3.0" passes as 3 while 3.5 is reported as a fault.
        var number = element.Required<float>("CheckerId");
        var kind = float.IsInteger(number)
            ? (MissionObjetiveTypes)(int)number
            : throw MissionXml.Fault(element, "<CheckerId> is not a whole number");
        var title = element.RequiredText("title");
        // A blackboard objective needs a condition and ignores Value; for the other kinds Value is
        // required.
        return kind == MissionObjetiveTypes.BLACKBOARD_CONDITION
            ? new BlackboardObjetive
            {
                ObjType = kind,
                Name = title,
                condition = parseObjetive(element.Child("condition")),
            }
            : new MissionObjetive
            {
                ObjType = kind,
                Name = title,
                Value = element.Required<float>("Value"),
            };
    }

    private static Condition ReadComparison(XElement element)
    {
        // The declared type decides which field takes <value>: INT with "5" sets DataInt to 5 and
        // leaves the others at 0, false and "".
        var type = (Condition.DataType)element.Strict("data", 0);
        return new()
        {
            Cmp = (ComparisonType)element.Strict("cmp", 0),
            DType = type,
            DataInt = type == Condition.DataType.INT ? element.Required<int>("value") : 0,
            DataFloat = type == Condition.DataType.FLOAT ? element.Required<float>("value") : 0f,
            DataBool = type == Condition.DataType.BOOL && element.Required<bool>("value"),
            DataString = type == Condition.DataType.STRING ? element.RequiredText("value") : "",
            DataName = element.Text("name") ?? "",
        };
    }

    private static CompositeCondition ReadComposite(XElement element)
    {
        var composite = new CompositeCondition
        {
            Op = (CompositeCondition.LogicalOp)element.AttributeValue<int>("op", missing: 0),
            Negate = element.AttributeValue<bool>("negate", missing: false),
        };
        foreach (var child in element.Elements("condition"))
            composite.AddCondition(parseObjetive(child));
        return composite;
    }
}
