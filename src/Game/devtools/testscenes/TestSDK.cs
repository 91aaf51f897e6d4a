using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>
/// Seven buttons of 200 by 100 at fixed places (left, top) of the screen that call the platform SDK bridge; two of
/// them send statistics events to the two analytics services. The desktop has no immediate-mode interface, so the
/// buttons are the UI kit's, laid at the same places.
/// </summary>
public sealed class TestSDK : Component
{
    /// <summary>The analytics services the events go to; made-up ids, as the desktop's SDK stand-in reaches none.</summary>
    public string FirstServiceId = "vqlib-test-0001";
    public string SecondServiceName = "orlinstat";
    public string SecondServiceId = "orlinstat-test-0002";

    static readonly ButtonStyle ButtonFace = new("bg_normal", null, 100, 18);

    static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The buttons' captions and places; the last one's caption is the second service's name + " login event".</summary>
    public static readonly (string Caption, int Left, int Top)[] Buttons =
    [
        ("loginVelm", 100, 100), ("logoutVelm", 350, 100), ("loginOrlin", 100, 250), ("logoutOrlin", 350, 250),
        ("alwaysAwake", 100, 400), ("vqlib login setLevel", 350, 400), ("", 100, 550),
    ];

    /// <summary>The event text: "event", "sdk" and "parameters", the last the JSON text of its object, as a string.</summary>
    public static string StatisticEvent(string eventName, string sdk, params (string Key, string Value)[] parameters) =>
        Json(w =>
        {
            w.WriteString("event", eventName);
            w.WriteString("sdk", sdk);
            w.WriteString("parameters", Json(p =>
            {
                foreach (var (key, value) in parameters) p.WriteString(key, value);
            }));
        });

    static string Json(Action<Utf8JsonWriter> members)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, Compact))
        {
            writer.WriteStartObject();
            members(writer);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    public void OnButton(int index)
    {
        switch (index)
        {
            case 5:
                InterfaceSDK.statisticWithEvent(StatisticEvent("setLevel", FirstServiceId, ("value", "10")));
                break;
            case 6:
                InterfaceSDK.statisticWithEvent(StatisticEvent("pay", SecondServiceId, ("money", "10"), ("coin", "99"), ("source", "1")));
                break;
        }
    }

    /// <summary>The buttons on a 1280 by 720 root, a unit a pixel of the design screen.</summary>
    public void Draw(SceneObject root)
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            var (caption, left, top) = Buttons[i];
            var index = i;
            var button = UiKit.Button(root, "Button" + i, i == 6 ? SecondServiceName + " login event" : caption, left + 100 - 640, 360 - top - 50, 200, ButtonFace);
            button.OnClickEvent = _ => OnButton(index);
        }
    }
}
